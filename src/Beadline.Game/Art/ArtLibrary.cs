using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Art;

/// <summary>
/// Every procedural picture of the game, drawn once at start-up and looked up by name:
/// "ball/{c}/frame/{i}" (c = BallColor value 0..6, i = 0..15), "ball/{c}/symbol", "ball/shadow",
/// "ui/button_{green|orange|blue|red|yellow|gray}" (+ "_pressed"), "ui/panel", "ui/panel_blue", "ui/btn_close",
/// "ui/star", "ui/star_gray", "start/background", "start/title", "start/cloud/{0..2}",
/// "start/sparkle", "start/bubble", "start/glow", "start/rays", "start/btn_play",
/// "path/road" (repeating), "path/road_shadow", "path/start", "path/end", "path/end_glow",
/// "game/background"; the special balls' spheres, overlays, badges and effect pieces (see <see cref="BallArt"/>);
/// the shooter skins and their pads and looks, "shooter/..." (see <see cref="ShooterArt"/>); the bosses, their
/// shield, beams and hit-point bar, "boss/..." (see <see cref="BossArt"/>);
/// the level interface's pictures, "hud/..." (see <see cref="HudArt"/>); the reward icons, "reward/..."
/// (see <see cref="RewardIconArt"/>); the quest pictures, "quest/..." (see <see cref="QuestArt"/>); the creatures, "creature/..." (see <see cref="CreatureArt"/>); the avatars, calendars
/// and wheel, "avatar/...", "calendar/...", "wheel/..." (see <see cref="MetaArt"/>); the tutorial pictures, "tutorial/..." (see <see cref="TutorialArt"/>).
/// </summary>
public sealed class ArtLibrary
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly List<Texture> textures = new();
    private readonly Dictionary<string, Sprite> drawnLater = new(StringComparer.Ordinal);
    private readonly MarbleSet[] marbles;
    private ArtCache? cache;

    private ArtLibrary(MarbleSet[] marbles) => this.marbles = marbles;

    /// <summary>The library built by the last <see cref="Build"/>, or null before that.</summary>
    public static ArtLibrary? Current { get; private set; }

    /// <summary>
    /// The detail the host wants: the window sets <see cref="ArtDetail.Pictures"/>; headless runs
    /// (the simulator, tests) keep <see cref="ArtDetail.SizesOnly"/> and skip the drawing.
    /// </summary>
    public static ArtDetail Detail { get; set; } = ArtDetail.SizesOnly;

    /// <summary>
    /// Where the window keeps the drawn art between runs (in its data folder); null (headless runs,
    /// tests) draws every time. See <see cref="ArtCache"/>.
    /// </summary>
    public static ArtCache? Cache { get; set; }

    private static Task<ArtLibrary>? preparing;

    /// <summary>
    /// The current library, building it first if there is none yet or it lacks the pictures
    /// <see cref="Detail"/> asks for; a build begun by <see cref="Prepare"/> is waited for.
    /// </summary>
    public static ArtLibrary Shared
    {
        get
        {
            if (Interlocked.Exchange(ref preparing, null) is { } pending) pending.GetAwaiter().GetResult();
            return Current is { } current && current.Serves(Detail) ? current : Build();
        }
    }

    /// <summary>Begins building the library at <see cref="Detail"/> on a worker, while the host sets up its window; <see cref="Shared"/> waits for it.</summary>
    public static void Prepare()
    {
        var detail = Detail;
        var cache = Cache;
        preparing = Task.Run(() => Build(detail, cache));
    }

    /// <summary>The background write of the drawn art into the <see cref="Cache"/> after a build that could not use it, or null.</summary>
    public Task? CacheWrite { get; private set; }

    /// <summary>Whether this library's pictures were read from the <see cref="Cache"/> instead of drawn.</summary>
    public bool FromCache { get; private set; }

    /// <summary>Whether this library's textures hold drawn pictures or only sizes.</summary>
    public ArtDetail BuiltDetail { get; private set; }

    /// <summary>How long the last build took, in milliseconds of wall-clock time.</summary>
    public double BuildMilliseconds { get; private set; }

    public IReadOnlyCollection<string> Names => sprites.Keys;

    /// <summary>Every distinct texture, for upload or export.</summary>
    public IReadOnlyList<Texture> Textures => textures;

    /// <summary>Builds the library at the host's <see cref="Detail"/>, through the host's <see cref="Cache"/>.</summary>
    public static ArtLibrary Build() => Build(Detail, Cache);

    /// <summary>Builds the library at that detail without a cache.</summary>
    public static ArtLibrary Build(ArtDetail detail) => Build(detail, null);

    /// <summary>
    /// Draws every picture (independent pieces in parallel), or with <see cref="ArtDetail.SizesOnly"/>
    /// lays out the same sprites over blank textures of the same sizes; logs the time taken and
    /// makes the result <see cref="Current"/>. Pictures come from the <see cref="Cache"/> when it
    /// holds this art; when not, they are drawn and written to it in the background.
    /// </summary>
    public static ArtLibrary Build(ArtDetail detail, ArtCache? cache)
    {
        DateTime start = Clock.Now;
        if (detail != ArtDetail.Pictures) cache = null;
        ArtLibrary library;
        if (cache is not null && FromCacheOrNull(cache) is { } cached) library = cached;
        else
        {
            library = ArtDrawingMode.With(detail, () => BuildAll(detail));
            if (cache is not null) library.CacheWrite = Task.Run(() => cache.Write(library.textures));
        }
        library.cache = cache;
        library.BuildMilliseconds = (Clock.Now - start).TotalMilliseconds;
        string what = library.FromCache ? " from the cache" : detail == ArtDetail.Pictures ? "" : " (sizes only)";
        Log.Info($"Art built{what}: {library.sprites.Count} sprites in {library.textures.Count} textures, {library.BuildMilliseconds:0} ms");
        Current = library;
        return library;
    }

    /// <summary>The library laid out for sizes and filled with the cached pictures, or null when the cache cannot serve.</summary>
    private static ArtLibrary? FromCacheOrNull(ArtCache cache)
    {
        var library = ArtDrawingMode.With(ArtDetail.SizesOnly, () => BuildAll(ArtDetail.SizesOnly));
        if (!cache.TryFill(library.textures)) return null;
        library.BuiltDetail = ArtDetail.Pictures;
        library.FromCache = true;
        return library;
    }

    private static ArtLibrary BuildAll(ArtDetail detail)
    {
        var sets = new MarbleSet[Palette.BallColorCount];
        var loose = new List<Sprite>[6];
        var ballArt = Task.Run(BallArt.BuildAll);
        var shooterArt = Task.Run(ShooterArt.Build);
        var petArt = Task.Run(PetArt.Build);
        var bossArt = Task.Run(BossArt.Build);
        var hudArt = Task.Run(HudArt.Build);
        var creatureArt = Task.Run(CreatureArt.Build);
        var tutorialArt = Task.Run(TutorialArt.Build);
        var metaArt = Task.Run(MetaArt.Build);
        Parallel.Invoke(
            () => Parallel.For(0, sets.Length, c => sets[c] = MarbleArt.Build(c)),
            () => loose[0] = BuildUi(),
            () => loose[1] = new List<Sprite> { StartArt.BuildBackground() },
            () => loose[2] = BuildStartLayers(),
            () => loose[3] = BuildBallExtras(),
            () => loose[4] = BuildLevelArt(),
            () => loose[5] = BoosterEffectArt.BuildAll());

        var library = new ArtLibrary(sets) { BuiltDetail = detail };
        foreach (var set in sets)
            foreach (var frame in set.Frames) library.Add(frame);
        foreach (var list in loose)
            foreach (var sprite in list) library.Add(sprite);
        library.Add(StartArt.BuildTitle(sets));
        foreach (var sprite in ballArt.Result) library.Add(sprite);
        foreach (var sprite in shooterArt.Result) library.Add(sprite);
        foreach (var sprite in petArt.Result) library.Add(sprite);
        foreach (var sprite in bossArt.Result) library.Add(sprite);
        foreach (var sprite in hudArt.Result) library.Add(sprite);
        foreach (var sprite in creatureArt.Result) library.Add(sprite);
        foreach (var sprite in tutorialArt.Result) library.Add(sprite);
        foreach (var sprite in metaArt.Result) library.Add(sprite);
        return library;
    }

    private bool Serves(ArtDetail wanted) => BuiltDetail == ArtDetail.Pictures || wanted == ArtDetail.SizesOnly;

    /// <summary>The sprite of that name; throws naming it when there is none.</summary>
    public Sprite Get(string name) =>
        sprites.TryGetValue(name, out var sprite) ? sprite : throw new KeyNotFoundException("no art named \"" + name + "\"");

    public bool TryGet(string name, out Sprite sprite)
    {
        bool found = sprites.TryGetValue(name, out var s);
        sprite = s!;
        return found;
    }

    public bool Contains(string name) => sprites.ContainsKey(name);

    /// <summary>
    /// A picture drawn only when first asked for (a chapter page), kept from then on. Such pictures
    /// are kept apart from the ones drawn at start-up: <see cref="Names"/> and <see cref="Textures"/> hold only those.
    /// </summary>
    public Sprite GetOrDraw(string name, Func<Sprite> draw)
    {
        lock (drawnLater)
        {
            if (drawnLater.TryGetValue(name, out var sprite)) return sprite;
        }
        var drawn = BuiltDetail == ArtDetail.Pictures && cache is not null ? CachedOrDrawn(cache, draw) : ArtDrawingMode.With(BuiltDetail, draw);
        lock (drawnLater)
        {
            return drawnLater.TryAdd(name, drawn) ? drawn : drawnLater[name];
        }
    }

    private static Sprite CachedOrDrawn(ArtCache cache, Func<Sprite> draw)
    {
        var laidOut = ArtDrawingMode.With(ArtDetail.SizesOnly, draw);
        if (cache.TryFillOne(laidOut.Texture)) return laidOut;
        var drawn = ArtDrawingMode.With(ArtDetail.Pictures, draw);
        cache.WriteOne(drawn.Texture);
        return drawn;
    }

    /// <summary>All pictures of one ball colour (BallColor value 0..6).</summary>
    public MarbleSet Marble(int color) => marbles[color];

    /// <summary>The rolling frame of a ball colour for a texture offset (one unit = one full cycle).</summary>
    public Sprite BallFrame(int color, float offset) => marbles[color].FrameAt(offset);

    /// <summary>Writes every texture as a PNG into <paramref name="folder"/> ("/" in names becomes "_").</summary>
    public void ExportPngs(string folder)
    {
        foreach (var texture in textures)
            TextureExport.WritePng(texture, Path.Combine(folder, texture.Name.Replace('/', '_') + ".png"));
    }

    private void Add(Sprite sprite)
    {
        if (!sprites.TryAdd(sprite.Name, sprite)) throw new InvalidOperationException("two pictures named " + sprite.Name);
        if (!textures.Contains(sprite.Texture)) textures.Add(sprite.Texture);
    }

    private static List<Sprite> BuildUi()
    {
        var list = new List<Sprite>();
        foreach (var (name, face, lip) in UiArt.ButtonColors)
        {
            list.Add(UiArt.BuildButton("ui/button_" + name, face, lip));
            list.Add(UiArt.BuildButton("ui/button_" + name + "_pressed", face, lip, pressed: true));
        }
        list.Add(UiArt.BuildPanel("ui/panel", Palette.PanelFace, Palette.PanelFaceLow, Palette.PanelEdge, Palette.PanelEdgeDark));
        list.Add(UiArt.BuildPanel("ui/panel_blue", Palette.PanelBlueFace, Palette.PanelBlueFaceLow, Palette.PanelBlueEdge, Palette.PanelBlueEdgeDark));
        list.Add(UiArt.BuildCloseButton());
        list.Add(UiArt.BuildStar("ui/star", earned: true));
        list.Add(UiArt.BuildStar("ui/star_gray", earned: false));
        list.AddRange(UiAtlas.BuildPanelArt());
        list.AddRange(RewardIconArt.Build());
        list.AddRange(QuestArt.Build());
        list.AddRange(ChestArt.Build());
        return list;
    }

    private static List<Sprite> BuildStartLayers()
    {
        var list = new List<Sprite>();
        for (int v = 0; v < StartArt.CloudVariants; v++) list.Add(StartArt.BuildCloud(v));
        list.Add(StartArt.BuildSparkle());
        list.Add(StartArt.BuildBubble());
        list.Add(StartArt.BuildGlow());
        list.Add(StartArt.BuildRays());
        list.Add(StartArt.BuildPlayButton());
        list.AddRange(LoadingArt.Build());
        list.AddRange(MapArt.Build());
        list.AddRange(MapIconArt.Build());
        return list;
    }

    private static List<Sprite> BuildLevelArt() => new()
    {
        RoadArt.BuildRoad(), RoadArt.BuildShadow(), PathMarkerArt.BuildStart(), PathMarkerArt.BuildHole(), PathMarkerArt.BuildGlow(), GameBackground.Build(),
    };

    private static List<Sprite> BuildBallExtras()
    {
        var list = new List<Sprite> { MarbleArt.BuildShadow() };
        for (int c = 0; c < Palette.BallColorCount; c++) list.Add(MarbleArt.BuildSymbol(c));
        return list;
    }
}
