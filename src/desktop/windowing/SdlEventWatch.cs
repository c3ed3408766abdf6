namespace Quorvane.Desktop.Windowing;

/// <summary>
/// Sees each event as SDL queues it. MonoGame only polls the mouse and the keyboard, and so misses a press and
/// release inside one frame, such as a tap on a trackpad.
/// </summary>
internal sealed unsafe class SdlEventWatch : IDisposable
{
    // SDL holds only a pointer to this, which would not keep it from being collected.
    private readonly Sdl.EventWatch watch;

    public SdlEventWatch(Action<SdlEvent> handle)
    {
        watch = (_, sdlEvent) =>
        {
            handle(*sdlEvent);
            return 0;
        };
        Sdl.SDL_AddEventWatch(watch, 0);
    }

    public void Dispose() => Sdl.SDL_DelEventWatch(watch, 0);
}
