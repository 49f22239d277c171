namespace Twinglow.Game.Content;

/// <summary>The build settings: the advertising service's game identifier and the privacy policy page.</summary>
public sealed record GameSettings
{
    public static readonly GameSettings Default = new("twinglow-desktop", "https://twinglow.example/privacy");

    public GameSettings(string adGameId, string privacyPolicyAddress)
    {
        AdGameId = adGameId;
        PrivacyPolicyAddress = privacyPolicyAddress;
    }

    public string AdGameId
    {
        get;
        init => field = string.IsNullOrWhiteSpace(value)
            ? throw new ArgumentException("The advertising game identifier is empty", nameof(AdGameId))
            : value;
    }

    /// <summary>Must be an absolute http or https address: it is handed to the browser.</summary>
    public string PrivacyPolicyAddress
    {
        get;
        init => field = WebAddress.IsSafe(value)
            ? value
            : throw new ArgumentException($"The privacy policy address \"{value}\" is not an absolute http or https address", nameof(PrivacyPolicyAddress));
    }
}
