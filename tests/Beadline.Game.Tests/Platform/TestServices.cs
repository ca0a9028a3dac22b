using Beadline.Engine;

namespace Beadline.Game.Tests.Platform;

/// <summary>Puts a platform service double (adverts, analytics) on an object kept across scene loads, as the platform bridge keeps its own.</summary>
internal static class TestServices
{
    public static T Install<T>() where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        Object.DontDestroyOnLoad(go);
        return go.AddComponent<T>();
    }
}
