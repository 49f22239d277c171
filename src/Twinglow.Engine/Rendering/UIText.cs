namespace Twinglow.Engine;

/// <summary>A basic UI text label; drawn like any label, but found separately by type.</summary>
public sealed class UIText : TextLabel
{
}
