using System.Numerics;
using Beadline.Engine.Services;

namespace Beadline.Engine.UI;

/// <summary>
/// Turns a horizontal <see cref="ScrollRect"/> on the same object into pages: the active children
/// of its content. The page nearest the viewport's centre is <see cref="currentIndex"/>;
/// <see cref="onPageChanged"/> is called whenever that changes. When a drag ends the view glides
/// to the nearest page, or to the next one in the direction of a flick. With
/// <see cref="pageSpacing"/> above zero the carousel also lays the pages out in a row that far apart.
/// The carousel keeps its own limits (the first and last page), so the scroll view moves unrestricted.
/// </summary>
public sealed class Carousel : Behaviour, IBeginDragHandler, IEndDragHandler
{
    private static readonly Vector3[] corners = new Vector3[4];

    private bool snapping;
    private int targetIndex;
    private float snapSpeed;
    private int dragStartIndex;

    public ScrollRect? scrollRect { get; set; }

    /// <summary>Distance between page centres when the carousel lays them out; 0 leaves placement to others.</summary>
    public float pageSpacing { get; set; }

    /// <summary>Glide time to a page in seconds.</summary>
    public float snapTime { get; set; } = 0.15f;

    /// <summary>Content speed (units per second) at the end of a drag above which the view turns one page.</summary>
    public float flickVelocity { get; set; } = 800f;

    /// <summary>The page nearest the centre of the view; −1 without pages.</summary>
    public int currentIndex { get; private set; } = -1;

    public UIEvent<int> onPageChanged { get; private set; } = new();

    /// <summary>The number of active pages.</summary>
    public int pageCount
    {
        get
        {
            if (scrollRect?.content is not { } content) return 0;
            int n = 0;
            for (int i = 0; i < content.childCount; i++)
                if (content.GetChild(i).gameObject.activeSelf) n++;
            return n;
        }
    }

    /// <summary>Brings page <paramref name="index"/> (clamped) to the centre, gliding or at once.</summary>
    public void ScrollTo(int index, bool animate = true)
    {
        int count = pageCount;
        if (count == 0 || scrollRect?.content is null) return;
        if (pageSpacing > 0f) LayOut(scrollRect.content);
        targetIndex = Math.Clamp(index, 0, count - 1);
        scrollRect.StopMovement();
        if (animate)
        {
            snapping = true;
            snapSpeed = 0f;
            return;
        }
        snapping = false;
        if (OffsetToPage(targetIndex, out float offset)) Move(offset);
        Refresh();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        snapping = false;
        dragStartIndex = currentIndex;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (scrollRect is null) return;
        int target = NearestPage();
        float v = scrollRect.velocity.X;
        if (MathF.Abs(v) > flickVelocity && target == dragStartIndex) target += v < 0f ? 1 : -1;
        ScrollTo(target);
    }

    protected internal override void Awake()
    {
        scrollRect ??= GetComponent<ScrollRect>();
        if (scrollRect is not null)
        {
            scrollRect.movementType = MovementType.Unrestricted;
            scrollRect.vertical = false;
        }
    }

    protected internal override void OnCloned(Component original) => onPageChanged = new UIEvent<int>();

    protected internal override void LateUpdate()
    {
        if (scrollRect?.content is null) return;
        if (scrollRect.movementType != MovementType.Unrestricted) scrollRect.movementType = MovementType.Unrestricted;
        if (pageSpacing > 0f) LayOut(scrollRect.content);
        if (snapping && OffsetToPage(targetIndex, out float offset))
        {
            scrollRect.StopMovement();
            float moved = ScrollRect.SmoothDamp(0f, offset, ref snapSpeed, snapTime, Math.Max(1e-4f, Time.unscaledDeltaTime));
            if (MathF.Abs(offset - moved) < 0.5f)
            {
                moved = offset;
                snapping = false;
            }
            Move(moved);
        }
        Refresh();
    }

    private void Refresh()
    {
        int nearest = NearestPage();
        if (nearest == currentIndex) return;
        currentIndex = nearest;
        if (nearest >= 0) onPageChanged.Invoke(nearest);
    }

    private void LayOut(RectTransform content)
    {
        int n = 0;
        for (int i = 0; i < content.childCount; i++)
        {
            if (content.GetChild(i) is not RectTransform page || !page.gameObject.activeSelf) continue;
            var p = page.anchoredPosition;
            float x = n * pageSpacing;
            if (p.X != x) page.anchoredPosition = new Vector2(x, p.Y);
            n++;
        }
    }

    private void Move(float dx)
    {
        if (scrollRect?.content is not { } content) return;
        var p = content.anchoredPosition;
        content.anchoredPosition = new Vector2(p.X + dx, p.Y);
    }

    private int NearestPage()
    {
        if (scrollRect?.content is not { } content || scrollRect.viewRect is not { } view) return -1;
        float centre = view.rect.center.X;
        int best = -1, n = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < content.childCount; i++)
        {
            if (content.GetChild(i) is not RectTransform page || !page.gameObject.activeSelf) continue;
            float d = MathF.Abs(PageCentre(page, view) - centre);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = n;
            }
            n++;
        }
        return best;
    }

    /// <summary>How far the content must move along x to centre page <paramref name="index"/>.</summary>
    private bool OffsetToPage(int index, out float offset)
    {
        offset = 0f;
        if (scrollRect?.content is not { } content || scrollRect.viewRect is not { } view) return false;
        int n = 0;
        for (int i = 0; i < content.childCount; i++)
        {
            if (content.GetChild(i) is not RectTransform page || !page.gameObject.activeSelf) continue;
            if (n++ != index) continue;
            offset = view.rect.center.X - PageCentre(page, view);
            return true;
        }
        return false;
    }

    /// <summary>A page's centre x in the viewport's local space.</summary>
    private static float PageCentre(RectTransform page, RectTransform view)
    {
        page.GetWorldCorners(corners);
        var toView = view.worldToLocalMatrix;
        var a = Vector3.Transform(corners[0], toView);
        var b = Vector3.Transform(corners[2], toView);
        return (a.X + b.X) / 2f;
    }
}
