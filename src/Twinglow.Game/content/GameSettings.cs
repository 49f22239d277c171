namespace Twinglow.Game.Content;

/// <summary>The build settings: the advertising service's game identifier and the privacy page shipped with the game.</summary>
public sealed record GameSettings
{
    public static readonly GameSettings Default = new("twinglow-desktop", PrivacyText.RelativePath);

    public GameSettings(string adGameId, string privacyPage)
    {
        AdGameId = adGameId;
        PrivacyPage = privacyPage;
    }

    public string AdGameId
    {
        get;
        init => field = string.IsNullOrWhiteSpace(value)
            ? throw new ArgumentException("The advertising game identifier is empty", nameof(AdGameId))
            : value;
    }

    /// <summary>The privacy page, a path inside the content folder; the game opens it as a file address made from that path.</summary>
    public string PrivacyPage
    {
        get;
        init
        {
            PrivacyAddress = WebAddress.ShippedPage(Path.Combine(GameContent.FolderName, value));
            field = value;
        }
    }

    /// <summary>The file address of <see cref="PrivacyPage"/> in the application's folder, the only form the opener takes it in.</summary>
    public string PrivacyAddress { get; private init; } = "";
}
