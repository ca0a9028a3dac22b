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
/// It only reads the engine; nothing here changes game state. While a loading screen covers the
/// scene being built, new pictures go up a few milliseconds' worth a frame, the covering screen's
/// first, and what is not up yet is left out of that frame (texts too once the time is spent):
/// nobody sees it behind the cover.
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

    /// <summary>Time a covered frame may spend on uploads and new texts, in milliseconds.</summary>
    public const double CoveredBudgetMs = 10.0;

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>
    /// Draws a frame; <paramref name="coverOrder"/> is the sorting order of a screen canvas that
    /// covers everything under it (the loading screen's shut doors), or null.
    /// </summary>
    public void Draw(int? coverOrder = null)
    {
        bool covered = coverOrder is not null;
        var pp = device.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        device.Viewport = new Viewport(0, 0, w, h);
        var camera = Camera.main;
        WorldRenderer.Collect(world);
        int uiUnderCover = UIRenderer.Collect(ui, coverOrder ?? int.MaxValue);
        textures.Uploads.NextFrame();
        // A scene left takes its own pictures off the GPU before the next scene's go up; what this
        // frame draws stays, and anything freed is uploaded again when it is next drawn.
        if (departures.AnyLeft()) ReleaseLeftScene();
        // Pictures new to the GPU go up before anything of this frame is drawn: an upload in the
        // middle of a frame makes the driver finish the drawing queued so far first.
        long budgetStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        if (covered) UploadWithinBudget(budgetStarted);
        else
        {
            UploadNew(world);
            UploadNew(ui);
        }
        lists.Covered = covered;
        lists.BudgetStarted = budgetStarted;
        lists.BudgetMs = CoveredBudgetMs;
        device.Clear(camera != null ? Opaque(camera.backgroundColor) : DefaultBackground);
        batch.Begin(w, h);

        var worldToScreen = camera?.WorldToScreenMatrix(w, h) ?? Camera.DefaultWorldToScreenMatrix(w, h);
        lists.Draw(world, worldToScreen, w, h, covered ? world.Items.Length : 0);
        lists.Draw(ui, Matrix4x4.Identity, w, h, covered ? uiUnderCover : 0);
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

    // The topmost pictures (the cover itself) first, then down through the UI and the world.
    private void UploadWithinBudget(long started)
    {
        bool any = false;
        var items = ui.Items;
        for (int i = items.Length - 1; i >= 0; i--)
            if (!UploadOne(items[i].Texture, started, ref any)) return;
        items = world.Items;
        for (int i = items.Length - 1; i >= 0; i--)
            if (!UploadOne(items[i].Texture, started, ref any)) return;
    }

    // Uploads a picture not yet on the GPU; false once the frame's budget is spent (the first always goes).
    private bool UploadOne(Engine.Rendering.Texture? texture, long started, ref bool any)
    {
        if (texture is null || textures.IsUploaded(texture)) return true;
        if (any && System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds > CoveredBudgetMs) return false;
        textures.Get(texture);
        any = true;
        return true;
    }

    private static XnaColor Opaque(Engine.Rendering.Color c) => new(Math.Clamp(c.r, 0f, 1f), Math.Clamp(c.g, 0f, 1f), Math.Clamp(c.b, 0f, 1f), 1f);

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
        fonts?.Dispose();
    }
}
