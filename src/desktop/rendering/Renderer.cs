using Microsoft.Xna.Framework.Graphics;

namespace Quorvane.Desktop.Rendering;

/// <summary>Draws a world into the window: what its cameras see, then its UI. It needs a depth buffer.</summary>
public sealed class Renderer : IDisposable
{
    private readonly Gpu gpu;
    private readonly SpriteTextures sprites;
    private readonly SceneRenderer scene;
    private readonly UiPainter painter;
    private readonly List<Camera> cameras = [];

    public Renderer(GraphicsDevice device, Typeface typeface)
    {
        NativeHeap.KeepFreedMemory();
        gpu = new Gpu(device);
        sprites = new SpriteTextures(device);
        scene = new SceneRenderer(gpu, sprites);
        painter = new UiPainter(gpu, sprites, typeface, scene);
    }

    public void Draw(World world)
    {
        sprites.Trim();
        gpu.DrawToWindow();
        gpu.Clear(Color.Black);

        var roots = world.Scenes.Roots;
        FindCameras(roots);
        foreach (var camera in cameras)
        {
            if (camera.IsRunning)
                Guard.Run((scene, camera, roots), static call => call.scene.DrawView(call.camera, call.roots));
        }

        world.Ui.Draw(painter);
        painter.Flush();
    }

    public void Dispose()
    {
        painter.Dispose();
        scene.Dispose();
        sprites.Dispose();
        gpu.Dispose();
    }

    private void FindCameras(IReadOnlyList<SceneObject> roots)
    {
        cameras.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            // A camera belongs to its scene, which spares a search through the pools' thousands of kept objects.
            if (!roots[i].IsKept)
                roots[i].Collect(cameras);
        }
    }
}
