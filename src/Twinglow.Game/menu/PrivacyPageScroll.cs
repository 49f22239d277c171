namespace Twinglow.Game.Menu;

/// <summary>
/// The in-game privacy page's text, longer than its window: a drag that starts in the window moves it, the Up and
/// Down buttons move it a page, and only the lines inside the window are shown.
/// </summary>
public sealed class PrivacyPageScroll : Behaviour
{
    /// <summary>The object holding the lines; it moves up as the text scrolls.</summary>
    public GameObject Content { get => Need(field); set; }
    public GameObject[] Lines { get; set; } = [];
    /// <summary>The window's top and bottom, in the page's own units; a line shows while its middle lies between them.</summary>
    public float WindowTop;
    public float WindowBottom;
    /// <summary>How far the text can move up: the part of it below the window.</summary>
    public float Range;

    private float offset;
    private bool dragging;
    private float dragY;

    public float Offset => offset;

    public override void OnActivated() => ScrollTo(0f);

    public override void Awake() => ScrollTo(0f);

    public override void Update()
    {
        if (Input.TouchCount == 0)
        {
            dragging = false;
            return;
        }
        float y = MainCamera.ScreenToWorld(new Vector3(Input.GetTouch(0).Position, 0f)).Y - Transform.Position.Y;
        if (dragging) ScrollTo(offset + y - dragY);
        else dragging = y <= WindowTop && y >= WindowBottom;
        dragY = y;
    }

    /// <summary>Moves the text by most of a window: down the page for a positive count, up for a negative one.</summary>
    public void Page(int pages) => ScrollTo(offset + pages * (WindowTop - WindowBottom) * 0.8f);

    private void ScrollTo(float to)
    {
        offset = Math.Clamp(to, 0f, Range);
        var content = Content.Transform;
        content.LocalPosition = new Vector3(content.LocalPosition.X, offset, content.LocalPosition.Z);
        foreach (var line in Lines)
        {
            float y = line.Transform.LocalPosition.Y + offset;
            bool inside = y <= WindowTop && y >= WindowBottom;
            if (line.ActiveSelf != inside) line.SetActive(inside);
        }
    }
}
