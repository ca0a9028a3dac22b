using Beadline.Engine;
using Beadline.Platform;

namespace Beadline.Game.Tests.Platform;

/// <summary>
/// A plug-in that answers from a real second thread, as the publisher's does: it records the
/// calls it gets and reports ready at "InitGame" (unless told not to), and the test makes it
/// call back with <see cref="OnThread"/>.
/// </summary>
internal sealed class ThreadedPlugin : Behaviour, IPlatformPlugin
{
    public bool answersInit = true;
    public bool loaded = true;

    public List<string> Calls { get; } = new();

    /// <summary>Every call as it came: the method and its boxed arguments.</summary>
    public List<(string Method, object?[] Args)> Received { get; } = new();

    public IPindrakPluginCallback? Callback { get; private set; }

    /// <summary>Threads the answers came from.</summary>
    public List<int> AnswerThreads { get; } = new();

    public void Call(string methodName, params object?[] args)
    {
        Received.Add((methodName, args));
        Calls.Add(args.Length > 0 && args[0] is string first && methodName != "InitGame" ? methodName + " " + first : methodName);
        if (methodName != "InitGame") return;
        Callback = (IPindrakPluginCallback)args[^1]!;
        if (answersInit) new Thread(() => Callback.onInitOver()).Start();
    }

    public bool CallBool(string methodName, params object?[] args) => loaded && methodName is "IsRewardedVideoLoaded" or "IsInterstitialLoaded";

    /// <summary>Runs <paramref name="answer"/> on a new thread and waits for it to finish.</summary>
    public void OnThread(Action<IPindrakPluginCallback> answer)
    {
        var thread = new Thread(() =>
        {
            lock (AnswerThreads) AnswerThreads.Add(Environment.CurrentManagedThreadId);
            answer(Callback!);
        });
        thread.Start();
        thread.Join();
    }

    /// <summary>A bridge over a new plug-in of this kind, woken once both are set up.</summary>
    public static (PindrakGame Bridge, ThreadedPlugin Plugin) Bridge(bool answersInit = true, float initTimeoutSeconds = 5f)
    {
        var go = new GameObject("PindrakGame");
        go.SetActive(false);
        var plugin = go.AddComponent<ThreadedPlugin>();
        plugin.answersInit = answersInit;
        var bridge = go.AddComponent<PindrakGame>();
        bridge.androidPindrakAppId = bridge.iosPindrakAppId = "test";
        bridge.initTimeoutSeconds = initTimeoutSeconds;
        go.SetActive(true);
        return (bridge, plugin);
    }
}
