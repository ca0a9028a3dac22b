using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Beadline.Core;

/// <summary>
/// Base of the plain-object singletons (event bus, <see cref="Global"/>, the managers): one
/// instance per <typeparamref name="T"/>, created by its parameterless constructor (public or
/// not) on the first <see cref="get_instance"/>, and kept for the rest of the run. A fresh
/// engine context forgets it, so tests start from a new instance.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    protected static T? s_instance;

    static Singleton() => GameContext.Track(() => s_instance = null);

    /// <summary>Runs <see cref="init"/> after the subclass's field initialisers.</summary>
    protected Singleton() => init();

    public static T get_instance() => s_instance ??= Create();

    /// <summary>Set-up hook, called from the base constructor.</summary>
    protected virtual void init()
    {
    }

    private static T Create()
    {
        try
        {
            return (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
