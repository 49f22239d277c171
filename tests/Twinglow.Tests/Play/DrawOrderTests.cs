/*
 * Guards the layering of the game scenes by comparing sorting orders instead of pixels. Orders
 * walks an object's subtree and yields the order of each sprite, image, label and particle
 * renderer; Lowest reduces that to a minimum. Root objects count as the course and must stay below
 * a limit, while the camera's children, apart from the backdrop, must start at the HUD's order or
 * above.
 */
namespace Twinglow.Tests.Play;

[Collection(ClassWide.Name)]
public class DrawOrderTests
{
    public static TheoryData<string> Scenes => new() { SceneNames.Chapters, SceneNames.Classic, SceneNames.Arcade };

    // What rides with the camera but belongs behind the course.
    private static readonly string[] Backdrop = [PlayObjects.AmbientParticlesName, PlaySceneParts.LanesName];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_HUD_and_every_screen_draw_above_walls_bulbs_and_particles(string scene)
    {
        var game = GameHarness.Start(scene, setup: p =>
        {
            p.SetInt(PrefKeys.ProgressBar, 1);
            p.SetString(PrefKeys.Skin, Skins.Default);
            p.SetString(PrefKeys.Particle, Skins.Default);
        });
        game.StepSeconds(1f);
        // Coloured remains appear only after a shatter, so one is placed by hand to have it
        // counted with the course.
        game.Runtime.Instantiate(BulbTemplates.ColoredRemains, new Vector3(0f, 0f, 0f), Quaternion.Identity);
        game.StepFrames();
        var camera = game.Object(ObjectNames.MainCamera);

        // Starts from the lowest int so that objects drawing nothing leave the maximum alone;
        // DefaultIfEmpty does the same for an empty subtree, on which Max would throw. Only roots
        // are visited here, as Orders reaches their children.
        int course = int.MinValue;
        foreach (var o in game.Runtime.Objects)
            if (o.Transform.Parent is null && o != camera) course = Math.Max(course, Orders(o, skip: CourseObjects.HintsName).DefaultIfEmpty(int.MinValue).Max());
        Assert.True(course < CourseObjects.CourseOrderLimit, $"the course draws up to {course}");
        // A tutorial's hints ride with its level but are part of the HUD, under the pause button and the screens.
        if (game.TryObject(CourseObjects.HintsName) is { } hints)
            Assert.All(Orders(hints), o => Assert.InRange(o, CourseObjects.HudOrder, FlowLayout.PauseButtonOrder - 1));

        // Counting the overlays keeps the loop from passing when it skipped every child.
        int overlays = 0;
        for (int i = 0; i < camera.Transform.ChildCount; i++)
        {
            var child = camera.Transform.GetChild(i).GameObject;
            if (Array.IndexOf(Backdrop, child.Name) >= 0 || Lowest(child) is not { } lowest) continue;
            Assert.True(lowest >= CourseObjects.HudOrder, $"\"{child.Name}\" draws from {lowest}, below the HUD's {CourseObjects.HudOrder}");
            overlays++;
        }
        Assert.True(overlays >= 5, $"only {overlays} overlays under the camera");
    }

    [Theory]
    [InlineData(SceneNames.Chapters)]
    [InlineData(SceneNames.Classic)]
    public void Nothing_of_the_course_shows_through_the_progress_bar(string scene)
    {
        var game = GameHarness.Start(scene, setup: p => p.SetInt(PrefKeys.ProgressBar, 1));
        game.StepFrames(3);
        var bar = game.Object(ObjectNames.ProgressBar);
        Assert.Equal(1f, Kit.Find(bar, "Background").Require<UIImage>().Color.A);
    }

    /// <summary>The drawing orders of a subtree, leaving out the subtrees named <paramref name="skip"/>.</summary>
    private static IEnumerable<int> Orders(GameObject root, string? skip = null)
    {
        // Ends the walk for this object and all below it; a null skip leaves nothing out. There is
        // no check for being active, so screens that are still hidden are counted as well.
        if (root.Name == skip) yield break;
        if (root.GetComponent<SpriteRenderer>() is { } sprite) yield return sprite.SortingOrder;
        if (root.GetComponent<UIImage>() is { } image) yield return image.SortingOrder;
        if (root.GetComponent<TextLabel>() is { } text) yield return text.SortingOrder;
        if (root.GetComponent<ParticleSystemRenderer>() is { } particles) yield return particles.SortingOrder;
        for (int i = 0; i < root.Transform.ChildCount; i++)
            foreach (int order in Orders(root.Transform.GetChild(i).GameObject, skip)) yield return order;
    }

    /// <summary>
    /// The cast to a nullable int makes Min return null for a subtree that draws nothing, where a
    /// plain int would throw.
    /// </summary>
    private static int? Lowest(GameObject root) => Orders(root).Select(o => (int?)o).Min();
}
