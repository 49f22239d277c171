using Twinglow.Game.Autoplay;
using Twinglow.Game.Content.Levels;

namespace Twinglow.Game.Editor;

/// <summary>
/// Plays a level headless in the classic scene with the bot, as the built-in levels are proven: the level takes
/// the place of a classic level whose start speed and wall pace match its speed, with scripted services and a
/// fixed frame time, once per seed. It uses the game's class-wide play state, so it must not run while a play
/// scene is live in the same process; the next scene start resets that state.
/// </summary>
public sealed class BotLevelCheck(string contentDirectory) : ILevelCheck
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs that must all finish; the same seeds prove the built-in levels.</summary>
    public static readonly int[] Seeds = [1, 2, 3];

    public LevelCheckResult Check(LevelFile level)
    {
        if (level.Finish is null) throw new ArgumentException($"{level.Path}: an obstacle has no finish line to reach", nameof(level));
        LevelCheckResult? last = null;
        foreach (int seed in Seeds)
        {
            last = Run(level, seed);
            if (!last.IsPlayable) return last;
        }
        return last!;
    }

    /// <summary>The first classic level starting at the fastest speed not above the level's (its walls then
    /// move at that level's pace); never the tutorial, whose walls keep their authored colours.</summary>
    public static int ClassicSlot(float speed, int classicLevelCount)
    {
        int slot = 1;
        for (int i = 2; i < classicLevelCount; i++)
        {
            float start = CourseFigures.ClassicStartSpeed(i);
            if (start <= speed && start > CourseFigures.ClassicStartSpeed(slot)) slot = i;
        }
        return slot;
    }

    /// <summary>One run of the bot on the level with the given seed.</summary>
    public LevelCheckResult Run(LevelFile level, int seed)
    {
        float speed = CourseFigures.PlayerStartSpeed(level);
        var content = GameContent.Load(contentDirectory);
        int slot = ClassicSlot(speed, content.ClassicLevels.Length);
        content.ClassicLevels[slot] = CourseTemplates.Levels([level], Mode.Classic, "Classic Level")[0];
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.SelectedClassicLevel, slot);
        prefs.SetInt(PrefKeys.CompletedClassicLevels, slot);
        var services = new GameServices(prefs, new ScriptedRandom(seed), new RecordingDevice(), new ScriptedAdvertisingService(),
            new FixedClock(new DateOnly(2026, 1, 1)));
        var runtime = TwinglowGame.Create(services, new ScreenInfo(540, 960), content);
        runtime.Boot(SceneNames.Classic);
        var bot = new AutoPlayer(runtime);
        int limit = (int)((CourseFigures.Player(level).Seconds * 2f + 10f) / FrameTime);
        bool speedSet = false;
        float height = float.NegativeInfinity;
        for (int frame = 1; frame <= limit; frame++)
        {
            bot.BeforeFrame(FrameTime);
            runtime.Tick(FrameTime);
            if (!speedSet && runtime.Find(ObjectNames.Bulb1) is not null)
            {
                C_Bulb.MovementSpeed = speed;
                speedSet = true;
            }
            if (C_GameController.LevelCompleted) return LevelCheckResult.Finished(seed, frame);
            float now = Height(runtime);
            if (C_GameController.GameOver) return LevelCheckResult.FailedAt(RowReached(level, float.IsFinite(now) ? now : height), seed, frame);
            height = now;
        }
        return LevelCheckResult.TimedOut(seed, limit);
    }

    /// <summary>The bulbs rise side by side, so either one's height is theirs; a shattered one is gone, so the
    /// height of the frame before the loss stands in when both are.</summary>
    private static float Height(GameRuntime runtime)
    {
        float height = float.PositiveInfinity;
        foreach (string name in (string[])[ObjectNames.Bulb1, ObjectNames.Bulb2])
            if (runtime.Find(name) is { } bulb) height = MathF.Min(height, bulb.Transform.Position.Y);
        return height;
    }

    /// <summary>The highest row (the row count for the finish line) whose lower edge a bulb at
    /// <paramref name="height"/> reaches: the contact that shattered it.</summary>
    public static int RowReached(LevelFile level, float height)
    {
        const float reach = CourseLayout.WallHeight / 2f + BulbTemplates.ColliderRadius;
        if (level.Finish is { } finish && finish.Y - CourseLayout.FinishHeight / 2f - BulbTemplates.ColliderRadius <= height) return level.Rows.Count;
        int row = 0;
        for (int i = 0; i < level.Rows.Count; i++)
            if (level.Rows[i].Y - reach <= height) row = i;
        return row;
    }
}
