using System.Numerics;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;
using Beadline.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Beadline.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine's state: clears to the main camera's background colour, draws
/// the world list through the camera's world-to-screen matrix, then the UI list in pixels on top.
/// It only reads the engine; nothing here changes game state.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    /// <summary>Clear colour when the scene has no camera.</summary>
    public static readonly XnaColor DefaultBackground = new(18, 20, 28);

    private readonly GraphicsDevice device;
    private readonly QuadBatch batch;
    private readonly GpuTextures textures;
    private readonly FontLibrary? fonts;
    private readonly DrawListRenderer lists;
    private readonly DrawList world = new();
    private readonly DrawList ui = new();
    private readonly SceneDepartures departures = new();

    public FrameRenderer(GraphicsDevice device, string assetsBase)
    {
        this.device = device;
        batch = new QuadBatch(device);
        textures = new GpuTextures(device);
        fonts = FontLibrary.Load(assetsBase);
        if (fonts == null) Log.Warning("No fonts found: text is not drawn");
        else TextMetrics.Measurer = new FontTextMeasurer(fonts);
        lists = new DrawListRenderer(batch, textures, fonts == null ? null : new TextDrawer(device, batch, fonts));
    }

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    public void Draw()
    {
        var pp = device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        device.Viewport = new Viewport(0, 0, w, h);
        var camera = Camera.main;
        WorldRenderer.Collect(world);
        UIRenderer.Collect(ui);
        textures.Uploads.NextFrame();
        // A scene left takes its own pictures off the GPU before the next scene's go up; what this
        // frame draws stays, and anything freed is uploaded again when it is next drawn.
        if (departures.AnyLeft()) ReleaseLeftScene();
        // Pictures new to the GPU go up before anything of this frame is drawn: an upload in the
        // middle of a frame makes the driver finish the drawing queued so far first.
        UploadNew(world);
        UploadNew(ui);
        device.Clear(camera != null ? Opaque(camera.backgroundColor) : DefaultBackground);
        batch.Begin(w, h);

        var worldToScreen = camera?.WorldToScreenMatrix(w, h) ?? Camera.DefaultWorldToScreenMatrix(w, h);
        lists.Draw(world, worldToScreen, w, h);
        lists.Draw(ui, Matrix4x4.Identity, w, h);
        LastDrawCalls = batch.DrawCalls;
    }

    /// <summary>Copies on the GPU now, and their megabytes (for the log's memory line).</summary>
    public string ResidentSummary() =>
        $"{textures.Uploads.ResidentCount} textures on the GPU, {textures.Uploads.ResidentBytes / (1024.0 * 1024.0):0} MB";

    private void ReleaseLeftScene()
    {
        MarkDrawn(world);
        MarkDrawn(ui);
        var (count, bytes) = textures.Uploads.FreeUndrawn();
        // The scene's objects are garbage now too: one full collection that gives the freed memory
        // back, so the next scene is built in memory already had rather than in more (a few ms).
        var paused = GC.GetTotalPauseDuration();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        double ms = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        Log.Info($"Scene left: {count} textures freed on the GPU, {bytes / (1024.0 * 1024.0):0.0} MB; memory collected in {ms:0.0} ms");
    }

    private void MarkDrawn(DrawList list)
    {
        foreach (ref readonly var item in list.Items)
            if (item.Texture is { } texture) textures.Uploads.MarkDrawn(texture);
    }

    private void UploadNew(DrawList list)
    {
        foreach (ref readonly var item in list.Items)
            if (item.Texture is { } texture) textures.Get(texture);
    }

    private static XnaColor Opaque(Engine.Rendering.Color c) => new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), 1f);

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
        fonts?.Dispose();
    }
}
