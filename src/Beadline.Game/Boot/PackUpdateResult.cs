namespace Beadline.Boot;

/// <summary>How one pack's update ended: "updated", "current" or "error" (with why), and the pack's stored data version afterwards.</summary>
public sealed record PackUpdateResult(string pack, string result, int dataVersion, string? error)
{
    public const string Updated = "updated", Current = "current", Error = "error";
}
