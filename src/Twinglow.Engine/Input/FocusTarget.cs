namespace Twinglow.Engine;

/// <summary>
/// An object a shortcut presses, found by its exact name and, when <paramref name="Within"/> is given, only
/// under an ancestor of that name (so two buttons of the same name on different screens can be told apart).
/// </summary>
/// <param name="Name">The object's name.</param>
/// <param name="Within">The name of one of its ancestors, or null for any place.</param>
public readonly record struct FocusTarget(string Name, string? Within = null);
