/*
 * Builds the arcade scene's recipe: a camera that shows 16 units of height, and two bulbs mirrored
 * at x -2 and 2.
 */
using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

public static class ArcadeGameScene
{
    public static SceneRecipe Recipe(GameContent content) => new(SceneNames.Arcade, b =>
    {
        var camera = b.Add(ObjectNames.MainCamera, new Vector3(0, 1, -10));
        camera.AddComponent<Camera>().OrthographicSize = 8f;
        foreach (var x in new[] { -2f, 2f })
        {
            var bulb = b.Add("Bulb", new Vector3(x, -3, 0), GameTags.Bulb);
            var sr = bulb.AddComponent<SpriteRenderer>();
            sr.Sprite = SpriteNames.BulbDefault;
            sr.Size = new Vector2(1.1f, 1.1f);
            // The sign of x picks the colour: the bulb at -2 is white, the one at 2 pink.
            sr.Color = x < 0 ? Color.White : new Color(1f, 0.3f, 0.5f, 1f);
        }
    });
}
