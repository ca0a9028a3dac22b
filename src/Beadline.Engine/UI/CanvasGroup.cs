using Beadline.Engine.Rendering;

namespace Beadline.Engine.UI;

/// <summary>
/// Settings for a UI subtree: <see cref="alpha"/> multiplies the opacity of everything below,
/// <see cref="interactable"/> false disables the widgets below, <see cref="blocksRaycasts"/> false
/// lets pointer events pass through the subtree. Nested groups combine unless a group has
/// <see cref="ignoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    private float alphaValue = 1f;
    private bool blocksRaycastsValue = true;
    private bool ignoreParentGroupsValue;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts
    {
        get => blocksRaycastsValue;
        set
        {
            if (blocksRaycastsValue == value) return;
            blocksRaycastsValue = value;
            UIChanges.Note();
        }
    }

    public bool ignoreParentGroups
    {
        get => ignoreParentGroupsValue;
        set
        {
            if (ignoreParentGroupsValue == value) return;
            ignoreParentGroupsValue = value;
            UIChanges.Note();
        }
    }

    /// <summary>False when an enabled group on the object or an ancestor forbids interaction.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.enabled || g.destroyed) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }
}
