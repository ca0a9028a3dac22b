namespace Beadline.Engine.Animation;

/// <summary>
/// Where a child-name path led from a transform, with the transforms whose children it looked
/// through and their children versions then. Animators name their children by path every frame;
/// the answer stands until one of those children lists (or a name in them) changes.
/// </summary>
internal sealed class FoundPath
{
    private readonly Transform[] walked;
    private readonly int[] versions;

    private FoundPath(Transform? result, Transform[] walked)
    {
        Result = result;
        this.walked = walked;
        versions = new int[walked.Length];
        for (int i = 0; i < walked.Length; i++) versions[i] = walked[i].childrenVersion;
    }

    public Transform? Result { get; }

    /// <summary>Set once the animation context has recorded the rest pose of <see cref="Result"/>.</summary>
    public bool RestRecorded { get; set; }

    /// <summary>True while every children list the path went through is as it was.</summary>
    public bool StillGood
    {
        get
        {
            for (int i = 0; i < walked.Length; i++)
                if (walked[i].childrenVersion != versions[i]) return false;
            return true;
        }
    }

    /// <summary>Follows <paramref name="path"/> from <paramref name="root"/> as <see cref="Transform.Find"/> does.</summary>
    public static FoundPath Resolve(Transform root, string path)
    {
        var walked = new List<Transform> { root };
        for (int slash = path.IndexOf('/'); slash >= 0; slash = path.IndexOf('/', slash + 1))
        {
            var step = root.Find(path[..slash]);
            if (step is null) break;
            walked.Add(step);
        }
        return new FoundPath(root.Find(path), walked.ToArray());
    }
}
