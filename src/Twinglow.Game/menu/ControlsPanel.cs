namespace Twinglow.Game.Menu;

/// <summary>
/// A Controls screen's state: which chosen key waits for a new one, the keys its rows show and the note under
/// them. A pressed row waits for the next key: Escape cancels, and so do a click or a gamepad button; a key already
/// used is refused in a word and the row keeps waiting.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    public const string Hint = "Press a row, then the new key";

    /// <summary>The key each row of <see cref="KeyBindings.All"/> has, in that order.</summary>
    public TextLabel[] Keys { get => Need(field); set; }
    public TextLabel Note { get => Need(field); set; }

    private KeyBinding? waiting;
    private bool justChosen;

    public override void Start() => ShowKeys();

    /// <summary>What the button of that name asks for: a row waits for its key, the defaults button restores them all.</summary>
    public void Choose(string name)
    {
        if (name == ObjectNames.RestoreKeys)
        {
            Stop("Default keys restored");
            KeyBindings.RestoreDefaults(Prefs);
            ShowKeys();
            return;
        }
        foreach (var binding in KeyBindings.All)
        {
            if (binding.Name != name) continue;
            waiting = binding;
            justChosen = true;
            Input.CapturingKeys = true;
            Note.Text = $"Press a key for {binding.Label} · Esc cancels";
        }
    }

    public override void Update()
    {
        if (waiting is not { } binding) return;
        bool chosenNow = justChosen;
        justChosen = false;
        if (!chosenNow && (Began() || Input.ActionCount > 0))
        {
            Stop(Hint);
            return;
        }
        for (int i = 0; i < Input.KeyCodeCount; i++)
        {
            int code = Input.GetKeyCode(i);
            if (code == KeyNames.Escape)
            {
                Stop($"{binding.Label} kept");
                return;
            }
            if (KeyBindings.Choose(Prefs, binding, code) is { } refusal)
            {
                Note.Text = $"{refusal} · try another";
                continue;
            }
            Stop($"{binding.Label}: {KeyNames.Name(code)}");
            ShowKeys();
            return;
        }
    }

    private bool Began()
    {
        for (int i = 0; i < Input.TouchCount; i++)
            if (Input.GetTouch(i).Phase == TouchPhase.Began) return true;
        return false;
    }

    private void Stop(string note)
    {
        waiting = null;
        Input.CapturingKeys = false;
        Note.Text = note;
    }

    private void ShowKeys()
    {
        for (int i = 0; i < KeyBindings.All.Length; i++) Keys[i].Text = KeyNames.Name(KeyBindings.All[i].Code(Prefs));
    }
}
