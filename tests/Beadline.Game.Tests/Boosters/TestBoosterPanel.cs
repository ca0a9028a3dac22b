using Beadline.Core;

namespace Beadline.Game.Tests.Boosters;

/// <summary>A booster bar as the level run sees it: the presses and hint calls it receives.</summary>
internal sealed class TestBoosterPanel : BoosterPanel
{
    public List<int> Clicks { get; } = new();

    public int Shown { get; private set; }

    public int HideChecks { get; private set; }

    public override void OnBoosterClick(int boosterType)
    {
        Clicks.Add(boosterType);
        usingBooster = true;
    }

    public override void ShowNotify() => Shown++;

    public override void CheckHideNotify() => HideChecks++;
}
