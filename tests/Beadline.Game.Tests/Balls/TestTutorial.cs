using System.Numerics;
using Beadline.Core;

namespace Beadline.Game.Tests.Balls;

/// <summary>A tutorial as the level run sees it: whether a step waits, and the calls it receives.</summary>
internal sealed class TestTutorial : TutorialManager
{
    public bool WantsToShow { get; set; }

    public int SecondTimes { get; private set; }

    public int Oks { get; private set; }

    public int Hidden { get; private set; }

    public override bool CheckTutorialShow() => WantsToShow;

    public override void SecondTime() => SecondTimes++;

    public override void OnClickOk() => Oks++;

    public override void HideTutorial() => Hidden++;

    public override Vector2? PressPoint => null;
}
