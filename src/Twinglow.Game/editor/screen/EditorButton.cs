namespace Twinglow.Game.Editor;

/// <summary>One button of the editor's toolbar: a click hands its action to the editor screen.</summary>
public sealed class EditorButton : FeedbackButton
{
    public EditorAction Action { get; set; }

    public EditorScreen Editor { get => Need(field); set; }

    protected override void Press() => Editor.Act(Action);
}
