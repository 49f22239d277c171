namespace Twinglow.Game.Play;

/// <summary>Creates the pair of bulbs of a run and clears them, with the coloured remains, before a reload.</summary>
public sealed class BulbController : Behaviour
{
    public static Template? BulbPrefab;

    public static readonly Vector3 LeftStart = new(-2f, -3f, 0f);
    public static readonly Vector3 RightStart = new(2f, -3f, 0f);

    /// <summary>The left bulb first, so it is named and registered before the right one exists.</summary>
    public void InstantiateBulbs()
    {
        var prefab = BulbPrefab
            ?? throw new InvalidOperationException("BulbController: no bulb template has been chosen (BulbSkinController.SetSkin runs first)");
        Instantiate(prefab, LeftStart, Transform.Rotation);
        Instantiate(prefab, RightStart, Transform.Rotation);
    }

    public void DestroyBulbs()
    {
        foreach (var bulb in FindAllWithTag(GameTags.Bulb)) Destroy(bulb);
        foreach (var remains in FindAllWithTag(GameTags.Colored)) Destroy(remains);
    }
}
