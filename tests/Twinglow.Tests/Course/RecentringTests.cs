using Twinglow.Game.Course;

namespace Twinglow.Tests.Course;

/// <summary>
/// The endless arcade climb is moved back towards the origin before floats run out: never within a million
/// frames, and when it happens the run goes on as it would have in an unmoved world.
/// </summary>
[Collection(ClassWide.Name)]
public sealed class RecentringTests
{
    /// <summary>A low height so that a test run climbs past it many times.</summary>
    private const float LowHeight = 2048f;

    /// <summary>What the unmoved world's coarser steps add up to in the few seconds since an obstacle came.</summary>
    private const float Rounding = 0.05f;

    /// <summary>Farther from the camera than anything on screen, tall layout included.</summary>
    private const float InView = 30f;

    private static GameHarness Run(int seed, float recentreAt)
    {
        var game = GameHarness.Start(SceneNames.Arcade, seed);
        Camera(game).RecentreAt = recentreAt;
        game.UseBot();
        return game;
    }

    private static A_CameraMovement Camera(GameHarness game) => game.Get<A_CameraMovement>(ObjectNames.MainCamera);

    private static float Height(GameHarness game) => game.Object(ObjectNames.MainCamera).Transform.Position.Y;

    private static string Outcome() =>
        $"score={A_ScoreController.Score} over={A_GameController.GameOver} speed={A_Bulb.MovementSpeed:0.000}";

    /// <summary>
    /// Every object's name and where it stands from the camera (what outlives scenes: where it stands). The height
    /// climbed itself differs a little: an unmoved world rounds every step of the bulbs to its coarser floats.
    /// </summary>
    private static List<(string Name, Vector3 Position)> Places(GameHarness game)
    {
        var camera = game.Object(ObjectNames.MainCamera).Transform.Position;
        var list = new List<(string, Vector3)>();
        foreach (var o in game.Runtime.Objects)
        {
            var root = o.Transform;
            while (root.Parent is not null) root = root.Parent;
            list.Add((o.Name, o.Transform.Position - (root.GameObject.SurvivesLoads ? Vector3.Zero : camera)));
        }
        return list;
    }

    [Fact]
    public void A_million_seeded_frames_never_move_the_world_and_nothing_piles_up()
    {
        var game = Run(seed: 1, A_CameraMovement.RecentreHeight);
        float highest = 0f;
        int most = 0;
        for (int i = 0; i < 1_000_000; i++)
        {
            game.StepFrames();
            if (i % 1000 != 0) continue;
            highest = MathF.Max(highest, Height(game));
            most = Math.Max(most, game.Runtime.Objects.Count);
        }
        Assert.Equal(Vector3.Zero, game.Runtime.WorldShift);
        Assert.False(A_GameController.GameOver);
        Assert.InRange(highest, 150_000f, A_CameraMovement.RecentreHeight * 0.75f);
        Assert.InRange(most, 100, 250);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_run_moved_back_again_and_again_ends_as_the_unmoved_run_does(int seed)
    {
        const int Frames = 60_000;
        var still = Run(seed, float.PositiveInfinity);
        still.StepFrames(Frames);
        string stillOutcome = Outcome();
        var stillPlaces = Places(still);
        float stillHeight = Height(still);

        var moved = Run(seed, LowHeight);
        float highest = 0f;
        for (int i = 0; i < Frames; i++)
        {
            moved.StepFrames();
            highest = MathF.Max(highest, Height(moved));
        }

        Assert.Equal(stillOutcome, Outcome());
        Assert.True(stillHeight > 4 * LowHeight, $"the unmoved camera only reached {stillHeight}");
        Assert.InRange(highest, 0f, LowHeight + 1f);
        float shift = moved.Runtime.WorldShift.Y;
        Assert.True(shift <= -3 * LowHeight / 2 && shift % (LowHeight / 2) == 0f, $"the world moved by {shift}");
        var movedPlaces = Places(moved);
        Assert.Equal(stillPlaces.Count, movedPlaces.Count);
        for (int i = 0; i < stillPlaces.Count; i++)
        {
            Assert.Equal(stillPlaces[i].Name, movedPlaces[i].Name);
            // The controllers that stood still at the origin are far out of view either way.
            if (MathF.Abs(stillPlaces[i].Position.Y) > InView) continue;
            Assert.True(Vector3.Distance(stillPlaces[i].Position, movedPlaces[i].Position) < Rounding,
                $"{stillPlaces[i].Name}: {movedPlaces[i].Position} against {stillPlaces[i].Position} unmoved");
        }
    }

    [Fact]
    public void A_replay_recorded_across_a_move_plays_back_frame_for_frame()
    {
        var recording = Run(seed: 1, LowHeight);
        var (file, prints) = ReplayRuns.Record(recording, 20_000);
        Assert.True(recording.Runtime.WorldShift.Y < 0f, "the recording never moved the world");

        var playback = GameHarness.Start(SceneNames.Arcade, seed: 1);
        Camera(playback).RecentreAt = LowHeight;
        Assert.Equal(prints, ReplayRuns.Play(playback, ReplayRuns.ThroughBytes(file)));
    }
}
