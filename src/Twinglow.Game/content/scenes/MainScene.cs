using System.Numerics;
using Twinglow.Engine;

namespace Twinglow.Game.Content.Scenes;

public static class MainScene
{
    public static SceneRecipe Recipe(GameContent content) => new(SceneNames.Main, b =>
    {
        var camera = b.Add(ObjectNames.MainCamera, new Vector3(0, 0, -10));
        camera.AddComponent<Camera>().OrthographicSize = 8f;
        var title = b.Add("Title", new Vector3(0, 3, 0));
        var text = title.AddComponent<TextLabel>();
        text.Text = "Twinglow";
        text.FontSize = 1.4f;
    });
}
