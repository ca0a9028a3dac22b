using Beadline.Engine;

namespace Beadline.Core;

/// <summary>
/// Base of the scene-component singletons. The first component of <typeparamref name="T"/> the
/// engine wakes becomes the instance and gets <see cref="Init"/>; any later one destroys itself
/// without <see cref="Init"/>. <see cref="instance_count"/> counts every woken component not yet
/// destroyed, duplicates included, and the instance is forgotten only when it drops to 0, so a
/// destroyed duplicate leaves the registered one in place. Nothing is ever created on demand.
/// </summary>
public abstract class SingletonMonoBehavior<T> : Behaviour where T : SingletonMonoBehavior<T>
{
    protected static T? s_instance;
    protected static int instance_count;

    static SingletonMonoBehavior() => GameContext.Track(static () =>
    {
        s_instance = null;
        instance_count = 0;
    });

    /// <summary>The registered component, or null while no component of this type is alive.</summary>
    public static T? get_instance() => s_instance;

    /// <summary>Registration; subclasses set themselves up in <see cref="Init"/>.</summary>
    protected sealed override void Awake()
    {
        // Counted first, so a failing Init still pairs with the decrement in OnDestroy.
        instance_count++;
        if (s_instance is null)
        {
            s_instance = (T)this;
            Init();
        }
        else
        {
            Destroy(this);
        }
    }

    /// <summary>Subclasses that override this call the base first.</summary>
    protected override void OnDestroy()
    {
        instance_count--;
        if (instance_count <= 0)
        {
            instance_count = 0;
            s_instance = null;
        }
    }

    /// <summary>Set-up of the registered component, run once when the engine wakes it.</summary>
    protected virtual void Init()
    {
    }
}
