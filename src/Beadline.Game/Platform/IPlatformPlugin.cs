namespace Beadline.Platform;

/// <summary>
/// The publisher's plug-in as the bridge reaches it: methods called by name with boxed
/// arguments ("InitGame", "ShowRewardedVideo", "UMEvent" …, with the arguments the bridge
/// documents for each). Calls come from the main thread; the plug-in answers through the
/// callback handed to it by "InitGame", from a thread of its own.
/// </summary>
public interface IPlatformPlugin
{
    /// <summary>A method without a result.</summary>
    void Call(string methodName, params object?[] args);

    /// <summary>A yes-or-no query ("IsRewardedVideoLoaded", "IsRateUs" …).</summary>
    bool CallBool(string methodName, params object?[] args);
}
