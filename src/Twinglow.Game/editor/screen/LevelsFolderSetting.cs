namespace Twinglow.Game.Editor;

/// <summary>Where the player's levels live: the data folder's <see cref="PlayerLevelFolder.FolderName"/>, or null without one (headless runs).</summary>
public sealed class LevelsFolderSetting
{
    public string? Path { get; set; }

    /// <summary>Points the setting at the levels folder inside <paramref name="dataDirectory"/>.</summary>
    public void UseDataFolder(string dataDirectory) => Path = System.IO.Path.Combine(dataDirectory, PlayerLevelFolder.FolderName);
}
