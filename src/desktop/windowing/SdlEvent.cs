using System.Runtime.InteropServices;

namespace Quorvane.Desktop.Windowing;

internal enum SdlEventType : uint
{
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    MouseMotion = 0x400,
    MouseButtonDown = 0x401,
    MouseButtonUp = 0x402,
    MouseWheel = 0x403,
}

internal enum SdlWindowChange : byte
{
    PointerLeft = 11,
    FocusLost = 13,
}

/// <summary>The fields that we read of SDL's event union. Which of them mean anything depends on the type.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal struct SdlEvent
{
    public const byte LeftButton = 1;

    [FieldOffset(0)] public SdlEventType Type;
    [FieldOffset(12)] public SdlWindowChange WindowChange;
    [FieldOffset(13)] public byte KeyRepeats;
    [FieldOffset(16)] public int Scancode;
    [FieldOffset(20)] public int Keycode;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int X;
    [FieldOffset(24)] public int Y;
    [FieldOffset(32)] public float WheelNotches;
}
