using System.Numerics;

namespace Beadline.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Draw order: sorting layer (<see cref="SortingLayers"/>),
/// then <see cref="sortingOrder"/>, then world z (farther first), then hierarchy order.
/// A renderer draws while it is enabled and its object is active.
/// </summary>
public abstract class Renderer : Behaviour
{
    private int layerId = SortingLayers.Default;
    private Material? shared;
    private bool ownsMaterial;

    /// <summary>The sorting layer by name; an unknown name selects "Default" (with a warning once).</summary>
    public string sortingLayerName
    {
        get => SortingLayers.NameOf(layerId);
        set => layerId = SortingLayers.IndexOf(value);
    }

    /// <summary>The sorting layer by id (its index in <see cref="SortingLayers.Names"/>).</summary>
    public int sortingLayerID
    {
        get => layerId;
        set => layerId = SortingLayers.Clamp(value);
    }

    /// <summary>Order within the sorting layer; larger is drawn later (in front).</summary>
    public int sortingOrder { get; set; }

    /// <summary>The material as assigned; changing it changes every renderer sharing it.</summary>
    public Material? sharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            ownsMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own material: on first use the shared material is copied (or a plain one
    /// made) so that changes (a ball's "_Alpha", say) affect only this renderer.
    /// </summary>
    public Material material
    {
        get
        {
            if (shared is null || !ownsMaterial)
            {
                shared = shared is null ? new Material() : new Material(shared);
                ownsMaterial = true;
            }
            return shared;
        }
        set
        {
            shared = value;
            ownsMaterial = true;
        }
    }

    /// <summary>True while the renderer takes part in drawing (enabled, on an active live object).</summary>
    public bool isVisible => enabled && !destroyed && gameObject.activeInHierarchy;

    /// <summary>Adds this renderer's draw items to the world list.</summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>Starts an item with this renderer's sort keys, its object's world matrix and the material's blend mode.</summary>
    protected ref DrawItem AddItem(DrawList list, DrawItemKind kind)
    {
        ref var item = ref list.Add();
        var world = transform.localToWorldMatrix;
        item.Kind = kind;
        item.Transform = world;
        item.Z = world.M43;
        item.SortingLayer = layerId;
        item.SortingOrder = sortingOrder;
        item.Blend = shared?.blendMode ?? BlendMode.Alpha;
        item.Color = Color.white;
        item.UvScale = Vector2.One;
        return ref item;
    }

    /// <summary>A colour multiplied by the material's tint and "_Alpha", if there is a material.</summary>
    protected Color Tinted(Color c) => shared is null ? c : c * shared.Tint;

    protected internal override void OnCloned(Component original)
    {
        // A copy of an object with its own material gets its own material too.
        if (ownsMaterial && shared is not null) shared = new Material(shared);
    }
}
