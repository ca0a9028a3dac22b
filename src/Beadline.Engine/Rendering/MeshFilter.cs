namespace Beadline.Engine.Rendering;

/// <summary>
/// Holds the mesh a <see cref="MeshRenderer"/> on the same object draws. <see cref="mesh"/> gives
/// this object its own copy on first use; <see cref="sharedMesh"/> is the mesh as assigned.
/// </summary>
public sealed class MeshFilter : Component
{
    private Mesh? shared;
    private bool owns;

    public Mesh? sharedMesh
    {
        get => shared;
        set
        {
            shared = value;
            owns = false;
        }
    }

    /// <summary>This object's own mesh (copied from the shared one on first use; a new empty mesh when none).</summary>
    public Mesh mesh
    {
        get
        {
            if (!owns || shared is null)
            {
                shared = shared?.Copy() ?? new Mesh();
                owns = true;
            }
            return shared;
        }
        set
        {
            shared = value;
            owns = true;
        }
    }

    protected internal override void OnCloned(Component original)
    {
        if (owns && shared is not null) shared = shared.Copy();
    }
}
