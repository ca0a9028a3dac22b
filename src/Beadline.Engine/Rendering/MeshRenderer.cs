namespace Beadline.Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> with its material: main texture with
/// texture scale and offset, tint by the material colour, opacity by "_Alpha". A "_Shadow"
/// texture, when set, is drawn over the main one on the same mesh (uvs unscaled).
/// </summary>
public class MeshRenderer : Renderer
{
    protected internal override void Draw(DrawList list)
    {
        var mesh = GetComponent<MeshFilter>()?.sharedMesh;
        if (mesh is null || mesh.triangles.Length == 0) return;
        var mat = sharedMaterial;
        ref var item = ref AddItem(list, DrawItemKind.Mesh);
        item.Mesh = mesh;
        item.Color = Tinted(Color.white);
        if (mat is null) return;
        item.Texture = mat.mainTexture;
        item.UvScale = mat.mainTextureScale;
        item.UvOffset = mat.mainTextureOffset;

        var shadow = mat.GetTexture(Material.ShadowProperty);
        if (shadow is null) return;
        var color = item.Color;
        ref var over = ref AddItem(list, DrawItemKind.Mesh);
        over.Mesh = mesh;
        over.Color = color;
        over.Texture = shadow;
    }
}
