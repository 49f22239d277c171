using System.Numerics;

namespace Twinglow.Game.Content;

/// <summary>
/// Every layout number of the screens over play, in camera-local units of a 9 × 16 view, and their drawing order:
/// play &lt; screens &lt; countdown &lt; notice &lt; reload cover.
/// </summary>
public static class FlowLayout
{
    // Overlays sit on the play plane in front of the camera (which stands at z = -10).
    public const float PlaneZ = 10f;
    public static readonly Vector2 ViewSize = new(9.6f, 16.6f);
    // Big enough to cover a tall view even on a scaled-down screen.
    public static readonly Vector2 DimSize = new(13f, 25f);

    public static readonly Vector2 PauseButtonAt = new(-3.6f, 7.1f);
    public const float PauseButtonSize = 1.1f;

    public static readonly Vector2 PanelSize = new(8f, 9.6f);
    public const float TitleY = 3.6f;
    public const float TitleSize = 0.85f;
    // Font size times letter count that still fits the panel; longer titles shrink to it.
    public const float TitleFit = 8.7f;
    public static readonly Vector2 ButtonSize = new(5.8f, 1.25f);
    public const float ButtonStep = 1.6f;
    public const float IconX = -2.3f;
    public const float LabelX = 0.4f;
    public static readonly Vector2 IconSize = new(0.7f, 0.7f);
    public const float ButtonTextSize = 0.42f;
    public const float BackButtonY = -3.7f;

    // The settings screen has more rows than the others have buttons: a taller panel, the title and Back further
    // out, its top kept below the pause button.
    public static readonly Vector2 SettingsPanelSize = new(7.4f, 13.8f);
    // The panel reaches down for the Controls button between the rows and Back; its top stays where it was.
    public const float SettingsPanelY = -0.4f;
    public const float ControlsButtonY = -5.45f;
    public static readonly Vector2 ControlsButtonSize = new(3.6f, 0.8f);
    public const float SettingsTitleY = 5.85f;
    // Smaller than the other titles, so that its descender keeps clear of the first row.
    public const float SettingsTitleSize = 0.7f;
    public const float SettingsTop = 4.55f;
    public const float SettingsBackY = -6.55f;

    public const float PhraseY = 2.3f;
    public const float PhraseSize = 0.36f;
    public const float OfferLineStep = 0.5f;
    public const float CoinsY = 1.1f;
    public const float CoinsSize = 0.6f;
    public const float CoinIconX = -0.8f;
    public const float CoinsTextX = 0.4f;
    // Arcade's game-over screen, top down: the phrase, the score, the record badge right under the score it
    // marks, the record, the coins; a clear gap between each.
    public const float ScoreY = 1.3f;
    public const float ScoreSize = 1.2f;
    public const float HighScoreY = -0.55f;
    public const float NewBestY = 0.2f;
    public const float NewBestSize = 0.42f;
    public const float RecordPhraseY = 2.55f;
    // Font size times letter count that still fits a phrase on one line of the panel.
    public const float PhraseFit = 8.2f;
    public const float ArcadeCoinsY = -1.45f;
    // The percentage bar between the coins and the buttons: how far the run got, or the full climb of a completed level.
    public const float ProgressY = -0.6f;
    public const float ContinueScoreY = PhraseY - 0.3f;
    // The continue offer's record between its score and explanation; the coin offer's "+ coins" under its title.
    public const float ContinueRecordY = 1.1f;
    public const float OfferCoinsY = 2.5f;
    public const float OfferPlusX = -1.5f;
    // Where a completed level's coins came from, between the coins and the bar: short enough for 9 pixels at the smallest window.
    public const float BreakdownY = 0.3f;
    public const float BreakdownSize = 0.32f;
    public const float EndButtonY = -2.8f;
    // End screens add "Menu" under their buttons; their panel grows downwards by one button step to hold it.
    public const float MenuButtonY = EndButtonY - ButtonStep;
    // "Watch replay" comes last, under Menu; the panel grows by one more step for it.
    public const float WatchReplayButtonY = MenuButtonY - ButtonStep;
    public static readonly Vector2 EndPanelSize = new(PanelSize.X, PanelSize.Y + 2 * ButtonStep);
    public const float EndPanelY = -ButtonStep;
    // The finale's totals: caption at the left edge, value at the right, one row each under the coins.
    public const float FinaleTotalsTop = 0.1f;
    public const float FinaleTotalStep = 0.65f;
    public const float FinaleTotalSize = 0.4f;
    public const float FinaleCaptionX = -3.2f;
    public const float FinaleValueX = 3.2f;
    public const float PauseHintY = -3.5f;
    public const float HintSize = 0.3f;

    public const float CountdownSize = 3.2f;
    public const float CountdownY = 1.5f;
    public static readonly Vector2 CountdownPlateSize = new(3.4f, 3.4f);

    public static readonly Vector2 NoticeSize = new(3.8f, 0.9f);
    public const float NoticeTextSize = 0.38f;

    // The bar over a playing replay: its word on the left, its round buttons on the right, along the bottom, clear
    // of the score and of the pause button at the top, which the replayed run may still press.
    public const float ReplayBarY = -7.1f;
    public const float ReplayWordX = -1.6f;
    public const float ReplayWordSize = 0.55f;
    public static readonly float[] ReplayButtonX = [1.2f, 2.4f, 3.6f];
    public const int ReplayBarOrder = 890;

    public const int DimOrder = 900;
    public const int PanelOrder = 910;
    public const int ButtonOrder = 920;
    public const int PauseButtonOrder = 880;
    public const int CountdownOrder = 950;
    public const int NoticeOrder = 1500;
    public const int ReloadOrder = 2000;
}
