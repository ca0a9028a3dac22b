using System.Numerics;
using Beadline.Engine.Scenes;
using Beadline.Engine.UI;

namespace Beadline.Engine;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent, with ordered children.
/// World values are derived lazily from a cached matrix; changing a local value marks the subtree.
/// Row-vector convention (System.Numerics): world = local × parent's world.
/// </summary>
public class Transform : Component
{
    internal List<Transform> children = new(0);
    private Transform? parentRef;
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;

    // The local matrix (scale × rotation × translation) as last built: a parent's move makes the
    // world matrix dirty but leaves this one good, so a child that was not itself moved is rebuilt
    // with one product instead of three.
    private Matrix4x4 localMatrix;
    private bool localDirty = true;

    // Whether a child may have a clean world matrix (set when one builds it): with none, a move
    // marks no child, since every child is dirty already.
    private bool cleanChild;

    // Placing a child by its world position inverts the parent's matrix, often many times a frame.
    private WorldInverse? inverse;

    // The pointer's hit test keeps the inverse of this element's mapping to the screen here.
    internal ScreenInverse? screenInverse;

    // Moves on whenever the children list changes (added, removed, re-ordered) or a child is
    // renamed, so what was found by a child-name path can be kept while it stays the same.
    internal int childrenVersion;

    public Transform? parent
    {
        get => parentRef;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentRef is not null) t = t.parentRef;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            localDirty = true;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            localRot = value;
            localDirty = true;
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            localDirty = true;
            MarkDirty();
        }
    }

    /// <summary>Rotation in degrees about x, y, z (z is the 2D turn).</summary>
    public Vector3 localEulerAngles
    {
        get => Mathf.ToEuler(localRot);
        set => localRotation = Mathf.FromEuler(value);
    }

    public Vector3 eulerAngles
    {
        get => Mathf.ToEuler(rotation);
        set => rotation = Mathf.FromEuler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                if (localDirty)
                {
                    localMatrix = Compose(localPos, localRot, localScl);
                    localDirty = false;
                }
                if (parentRef is null)
                {
                    worldMatrix = localMatrix;
                }
                else
                {
                    worldMatrix = localMatrix * parentRef.localToWorldMatrix;
                    parentRef.cleanChild = true;
                }
                worldDirty = false;
                if (inverse is not null) inverse.Current = false;
            }
            return worldMatrix;
        }
    }

    /// <summary>
    /// Scale × rotation × translation, written out: the rotation's rows scaled and the translation
    /// put in the last row, the numbers the two products give, without their work.
    /// </summary>
    private static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        if (scale != Vector3.One)
        {
            m.M11 *= scale.X;
            m.M12 *= scale.X;
            m.M13 *= scale.X;
            m.M21 *= scale.Y;
            m.M22 *= scale.Y;
            m.M23 *= scale.Y;
            m.M31 *= scale.Z;
            m.M32 *= scale.Z;
            m.M33 *= scale.Z;
        }
        m.M41 = position.X;
        m.M42 = position.Y;
        m.M43 = position.Z;
        return m;
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            var world = localToWorldMatrix;
            inverse ??= new WorldInverse();
            if (!inverse.Current)
            {
                inverse.Matrix = Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity;
                inverse.Current = true;
            }
            return inverse.Matrix;
        }
    }

    public Vector3 position
    {
        // A moved object's place needs no matrix of its own: its local position carried by the parent's.
        get => !worldDirty ? worldMatrix.Translation : parentRef is null ? localPos : Vector3.Transform(localPos, parentRef.localToWorldMatrix);
        set => localPosition = parentRef is null ? value : parentRef.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parentRef is null ? localRot : Quaternion.Concatenate(localRot, parentRef.rotation);
        set => localRotation = parentRef is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parentRef.rotation));
    }

    /// <summary>World scale, ignoring any skew.</summary>
    public Vector3 lossyScale => parentRef is null ? localScl : localScl * parentRef.lossyScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Turns by Euler degrees in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = Quaternion.Concatenate(Mathf.FromEuler(eulerDegrees), localRot);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Finds a descendant by a child-name path such as "Win/BtnClose".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
            {
                if (part.SequenceEqual(t.children[i].gameObject.name))
                {
                    next = t.children[i];
                    break;
                }
            }
            if (next is null) return null;
            t = next;
            if (slash < 0) return t;
            start = slash + 1;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentRef)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public int GetSiblingIndex()
    {
        var list = Siblings();
        return list?.IndexOf(this) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        var list = Siblings();
        if (list is null) return;
        if (this is RectTransform) UIChanges.Note();
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        parentRef?.NoteChildrenChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private List<Transform>? Siblings() => parentRef is not null ? parentRef.children : gameObject.sceneRef?.rootTransforms;

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null = scene root). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentRef)) return;
        if (newParent is not null && newParent.IsChildOf(this)) throw new InvalidOperationException("cannot parent a transform under its own child");
        var go = gameObject;
        if (newParent is not null && !newParent.gameObject.isTemplate && go.isTemplate)
            throw new InvalidOperationException($"template '{go.name}' cannot be moved into a scene; instantiate it");

        Matrix4x4 world = localToWorldMatrix;
        bool wasActive = go.activeInHierarchy;

        if (this is RectTransform || parentRef is RectTransform || newParent is RectTransform) UIChanges.Note();
        if (parentRef is not null)
        {
            parentRef.children.Remove(this);
            parentRef.NoteChildrenChanged();
        }
        else
        {
            SceneManager.RemoveRoot(go);
        }

        parentRef = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            newParent.NoteChildrenChanged();
            if (newParent.gameObject.isTemplate && !go.isTemplate) MarkTemplate(this);
        }
        else if (!go.isTemplate)
        {
            SceneManager.AddRoot(go, go.sceneRef);
        }

        OnParentChanged();

        if (worldPositionStays)
        {
            var local = newParent is null ? world : world * newParent.worldToLocalMatrix;
            if (Matrix4x4.Decompose(local, out var s, out var r, out var p))
            {
                localScl = s;
                localRot = r;
                localPos = p;
                localDirty = true;
            }
        }
        MarkDirty();

        bool nowActive = go.activeInHierarchy;
        if (wasActive != nowActive) ObjectLifecycle.HierarchyActiveChanged(go, nowActive);
    }

    public void DetachChildren()
    {
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null);
    }

    private static void MarkTemplate(Transform t)
    {
        t.gameObject.isTemplate = true;
        foreach (var c in t.children) MarkTemplate(c);
    }

    internal void MarkDirty()
    {
        // A dirty transform's subtree is already dirty: children clean themselves only through their parent.
        if (worldDirty) return;
        worldDirty = true;
        if (cleanChild)
        {
            cleanChild = false;
            for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
        }
        OnTransformChanged();
    }

    /// <summary>Hook for subclasses that must react to being moved under another parent (before the move marks them changed).</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Hook for subclasses that must react to a change of their world placement.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    /// <summary>A copy of this transform's own values, detached from any parent and children.</summary>
    internal Transform CloneDetached()
    {
        var copy = (Transform)CloneShallow();
        copy.children = new List<Transform>(children.Count);
        copy.parentRef = null;
        copy.worldDirty = true;
        copy.inverse = null;
        copy.screenInverse = null;
        return copy;
    }

    /// <summary>Links a cloned child under this transform without any lifecycle work.</summary>
    internal void AdoptClonedChild(Transform child)
    {
        child.parentRef = this;
        children.Add(child);
        NoteChildrenChanged();
        child.worldDirty = true;
    }

    internal void RemoveChildForDestroy(Transform child)
    {
        children.Remove(child);
        NoteChildrenChanged();
    }

    internal void NoteChildrenChanged() => childrenVersion = unchecked(childrenVersion + 1);

    internal void ClearParentForDestroy() => parentRef = null;
}
