namespace Beadline.Engine.Scenes;

/// <summary>
/// One scene being built by its builder's steps. A builder is a sequence: each element it yields
/// names the step that follows it (so nothing is built before the first). Run in one go, the scene is built within a frame; run a step
/// per frame (a load in the background), the scene's behaviours wait for their Start and their
/// routines until the last step is done, so the scene begins as a whole, as if built at once.
/// </summary>
internal sealed class SceneBuild
{
    private readonly IEnumerator<string> steps;

    internal SceneBuild(Scene scene, IEnumerable<string> steps)
    {
        Scene = scene;
        this.steps = steps.GetEnumerator();
        scene.isBuilding = true;
        if (this.steps.MoveNext()) NextStep = this.steps.Current;
        else Finish();
    }

    public Scene Scene { get; }

    /// <summary>The step done last ("" before the first).</summary>
    public string LastStep { get; private set; } = string.Empty;

    /// <summary>The step to run next ("" once finished).</summary>
    public string NextStep { get; private set; } = string.Empty;

    /// <summary>Steps done so far.</summary>
    public int StepsDone { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>Runs the next step; true when that was the last one.</summary>
    public bool Step()
    {
        if (Finished) return true;
        LastStep = NextStep;
        StepsDone++;
        if (steps.MoveNext())
        {
            NextStep = steps.Current;
            return false;
        }
        Finish();
        return true;
    }

    /// <summary>Runs every step left.</summary>
    public void RunToEnd()
    {
        while (!Step())
        {
        }
    }

    private void Finish()
    {
        Finished = true;
        NextStep = string.Empty;
        Scene.isBuilding = false;
        steps.Dispose();
    }
}
