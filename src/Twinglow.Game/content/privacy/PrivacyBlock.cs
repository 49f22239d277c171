namespace Twinglow.Game.Content;

/// <summary>A heading or a paragraph of the privacy page, or one line of it once wrapped.</summary>
public sealed record PrivacyBlock(bool Heading, string Text);
