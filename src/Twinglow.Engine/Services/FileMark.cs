namespace Twinglow.Engine;

/// <summary>
/// A text entry that every file of one kind carries, so that a file of another kind planted at its name (a copy of
/// prefs.json, another program's JSON) is told apart and set aside rather than read as empty values.
/// </summary>
public sealed record FileMark(string Key, string Value)
{
    internal bool IsOn(Dictionary<string, object> values) => values.TryGetValue(Key, out var v) && v is string s && s == Value;
}
