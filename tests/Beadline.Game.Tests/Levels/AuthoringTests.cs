/*
 * Tests the file side of LevelDataManager against real files in a temporary folder. xUnit builds a
 * new instance for each case, so the constructor gives each one an empty folder and points
 * EditorDataPath into it, and Dispose resets the engine context and deletes the folder. The level
 * and path files are then found from EditorDataPath.
 */
using Beadline.Core;
using Beadline.Engine;
using Beadline.Levels;

namespace Beadline.Game.Tests.Levels;

public sealed class AuthoringTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("beadline-editor-").FullName;

    public AuthoringTests()
    {
        EngineContext.Reset();
        // The path sits two folders below root because the desktop copy is written to GamePC, next
        // to LevelEditor; a shorter path would put that copy outside the folder Dispose deletes.
        LevelDataManager.EditorDataPath = Path.Combine(root, "LevelEditor", "Assets").Replace('\\', '/');
    }

    public void Dispose()
    {
        EngineContext.Reset();
        Directory.Delete(root, recursive: true);
    }

    private static void MakeLevelFiles(IEnumerable<int> levels)
    {
        foreach (int n in levels) LevelDataManager.WriteFile(LevelDataManager.LevelFilePath(n), "{}");
    }

    [Theory]
    [InlineData(12, new[] { 13 }, 12)]
    [InlineData(0, new int[0], 0)]
    [InlineData(4, new[] { 3 }, 2)]
    [InlineData(1, new int[0], 1)]
    public void The_last_level_is_the_one_before_the_first_missing_file(int upTo, int[] missing, int expected)
    {
        MakeLevelFiles(Enumerable.Range(1, upTo).Except(missing));
        // A file past the gap must not count. For upTo 4 without 3, files 1, 2, 4 and 9 exist and
        // the answer is 2; for upTo 0 only file 5 exists and the answer is 0.
        MakeLevelFiles(new[] { upTo + 5 });
        Assert.Equal(expected, LevelDataManager.GetLastLevel());
    }

    [Fact]
    public void Missing_and_empty_files_read_as_nothing()
    {
        Assert.Equal(string.Empty, LevelDataManager.ReadFile(Path.Combine(root, "nope.txt")));
        Assert.Null(LevelDataManager.LoadLevelDataFileEx(5));
        Assert.Null(LevelDataManager.GetPathDataEx(5));
        Assert.Null(LevelDataManager.GetVector3Points(5));
    }

    [Fact]
    public void Written_files_end_with_one_line_break_and_are_replaced_whole()
    {
        string file = Path.Combine(root, "sub", "a.txt");
        LevelDataManager.WriteFile(file, "first, longer text");
        // The shorter second text would leave a tail of the first if the old content were not cut.
        // The folder sub does not exist beforehand, so WriteFile has to create it.
        LevelDataManager.WriteFile(file, "second");
        Assert.Equal("second\n", File.ReadAllText(file));
        Assert.Equal("second\n", LevelDataManager.ReadFile(file));
    }

    [Fact]
    public void Saving_writes_the_editor_copy_and_the_desktop_copy()
    {
        var data = new LevelData { level = 3, ballNum = 45, stars = { 1, 2, 3 } };
        data.ballStone.count = 1;
        data.ballStone.ballPositions = "4/8";
        LevelDataManager.SaveData(3, data);
        var paths = new List<List<Vector3d>> { new() { Vector3d.From(-9.4f, -0.2f), Vector3d.From(0f, 4f), Vector3d.From(9.4f, -0.2f) } };
        LevelDataManager.SavePathData(3, paths);

        foreach (var kind in new[] { "Level", "Path" })
        {
            string editor = Path.Combine(root, "LevelEditor", "Assets", "Data", kind, "3.txt");
            string desktop = Path.Combine(root, "GamePC", "Pebblerun_Data", "Data", kind, "3.txt");
            Assert.True(File.Exists(editor) && File.Exists(desktop), kind);
            Assert.Equal(File.ReadAllText(editor), File.ReadAllText(desktop));
        }

        var back = LevelDataManager.LoadLevelDataFileEx(3)!;
        Assert.Equal((3, 45, "4/8"), (back.level, back.ballNum, back.ballStone.ballPositions));
        Assert.Equal(LevelJson.Serialize(data), LevelJson.Serialize(back));
        var points = LevelDataManager.GetVector3Points(3)!;
        // Index 2 is the third point; its z, not given to From, comes back as 0.
        Assert.Equal(new System.Numerics.Vector3(9.4f, -0.2f, 0f), Assert.Single(points)[2]);
    }
}
