/*
 * Queues the paths of wanted screenshots until TakeWanted reads the back buffer for each. Only the
 * copied pixels go on to the background, where they are packed and written. Dispose waits for the
 * last save, and through it for those before.
 */
using Microsoft.Xna.Framework.Graphics;
using StbImageWriteSharp;

namespace Quorvane.Desktop.Device;

/// <summary>Reads the picture back at the end of a frame, and packs and saves it on another thread.</summary>
internal sealed class Screenshots(ILogSink log) : IDisposable
{
    private readonly Queue<string> wanted = new();
    private Task saving = Task.CompletedTask;

    public void Want(string path) => wanted.Enqueue(path);

    public void TakeWanted(GraphicsDevice device)
    {
        while (wanted.TryDequeue(out var path))
            Take(device, path);
    }

    public void Dispose() => saving.Wait();

    private void Take(GraphicsDevice device, string path)
    {
        var size = device.PresentationParameters.Bounds;
        // Four bytes a pixel, so 1920 by 1080 takes 8,294,400. Each picture needs its own array,
        // as an earlier one may still be being packed.
        var pixels = new byte[size.Width * size.Height * 4];
        device.GetBackBufferData(pixels);
        // Chaining each save to the one before writes the files one at a time, in the order they
        // were taken, and lets one task stand for them all.
        saving = saving.ContinueWith(_ => Save(path, Pack(pixels, size.Width, size.Height)), TaskScheduler.Default);
    }

    private static byte[] Pack(byte[] rgba, int width, int height)
    {
        // On screen, alpha is only a leftover of blending.
        for (var alpha = 3; alpha < rgba.Length; alpha += 4)
            rgba[alpha] = byte.MaxValue;

        using var png = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    private void Save(string path, byte[] png)
    {
        try
        {
            File.WriteAllBytes(path, png);
            log.Info($"Saved the screenshot '{path}'.");
        }
        catch (Exception error) when (error.IsFileFailure())
        {
            log.Warning($"Could not save the screenshot '{path}': {error.Message}");
        }
    }
}
