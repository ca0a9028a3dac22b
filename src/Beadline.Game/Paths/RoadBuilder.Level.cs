using System.Globalization;
using System.Numerics;
using Beadline.Engine;
using Beadline.Engine.Content;
using Beadline.Engine.Rendering;
using Beadline.Engine.Services;

namespace Beadline.Paths;

// The roads of a level: one road object per path under the "Paths" object, with the start marker
// at the first control point and the end hole at the last.
public static partial class RoadBuilder
{
    /// <summary>Resource path of the start-marker template (where balls enter).</summary>
    public const string StartMarkerPath = "Prefabs/Path/StartPoint";

    /// <summary>Resource path of the end-hole template (where balls leave).</summary>
    public const string EndHolePath = "Prefabs/Path/EndPoint";

    /// <summary>Name of the scene object that parents the road objects.</summary>
    public const string PathsObjectName = "Paths";

    /// <summary>Where the start marker sits relative to the first control point.</summary>
    public static readonly Vector3 StartMarkerOffset = new(0f, 0f, -0.2f);

    /// <summary>Where the end hole sits relative to the last control point.</summary>
    public static readonly Vector3 EndHoleOffset = new(0f, 0f, -4.5f);

    /// <summary>
    /// Builds the roads of all paths of a level: destroys every child of <paramref name="pathParent"/>
    /// at once, builds each path in order with <see cref="AddNewPath"/>, then names the k-th road
    /// "Path" + k (its <see cref="RoadPath"/> "Path " + k). Markers and holes go under
    /// <paramref name="markerParent"/>; null templates are loaded from <see cref="StartMarkerPath"/>
    /// and <see cref="EndHolePath"/>. Returns the road objects in path order.
    /// </summary>
    public static List<GameObject> CreatePath(Transform pathParent, IReadOnlyList<List<Vector3>> paths, Transform? markerParent,
        GameObject? startMarkerTemplate = null, GameObject? endHoleTemplate = null)
    {
        ArgumentNullException.ThrowIfNull(pathParent);
        ArgumentNullException.ThrowIfNull(paths);
        var old = new GameObject[pathParent.childCount];
        for (int i = 0; i < old.Length; i++) old[i] = pathParent.GetChild(i).gameObject;
        foreach (var child in old) Object.DestroyImmediate(child);

        var roads = new List<GameObject>(paths.Count);
        foreach (var points in paths) roads.Add(AddNewPath(pathParent, points, markerParent, startMarkerTemplate, endHoleTemplate));
        for (int k = 0; k < roads.Count; k++)
        {
            string number = k.ToString(CultureInfo.InvariantCulture);
            roads[k].name = "Path" + number;
            var path = roads[k].GetComponent<RoadPath>();
            if (path is not null) path.pathName = "Path " + number;
        }
        return roads;
    }

    /// <summary>
    /// Builds one path's road object under <paramref name="pathParent"/> (mesh, renderer with the
    /// road material, the control points in a <see cref="RoadPath"/>), then its end hole and its
    /// start marker under <paramref name="markerParent"/>. A path of fewer than two points gets an
    /// empty road and no markers (logged).
    /// </summary>
    public static GameObject AddNewPath(Transform pathParent, IReadOnlyList<Vector3> points, Transform? markerParent,
        GameObject? startMarkerTemplate = null, GameObject? endHoleTemplate = null)
    {
        ArgumentNullException.ThrowIfNull(pathParent);
        ArgumentNullException.ThrowIfNull(points);
        var go = GameObject.CreateChild("Path", pathParent);
        go.transform.position = Vector3.Zero;
        var path = go.AddComponent<RoadPath>();
        path.nodes = new List<Vector3>(points);
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().sharedMaterial = Resources.Load<Material>(RoadMaterialPath);
        if (points.Count < 2)
        {
            Log.Error("A path needs at least two control points; its road is left empty");
            return go;
        }
        RenderPath(go, path.nodes);

        var hole = endHoleTemplate ?? Resources.Load<GameObject>(EndHolePath);
        if (hole is not null)
        {
            var end = Object.Instantiate(hole, markerParent);
            end.transform.localScale = Vector3.One;
            end.transform.position = points[^1] + EndHoleOffset;
        }

        var marker = startMarkerTemplate ?? Resources.Load<GameObject>(StartMarkerPath);
        if (marker is not null)
        {
            var start = Object.Instantiate(marker, markerParent);
            start.transform.position = points[0] + StartMarkerOffset;
            start.transform.rotation = Mathf.FromEuler(0f, 0f, StartMarkerAngle(points[0], points[1]));
        }
        return go;
    }

    /// <summary>Turn of the start marker about z, in degrees: 360 − atan2(d.x, d.y) × 57.29578 with d = second − first point, so its up axis points along the path.</summary>
    public static float StartMarkerAngle(Vector3 first, Vector3 second)
    {
        var d = second - first;
        return 360f - MathF.Atan2(d.X, d.Y) * 57.29578f;
    }
}
