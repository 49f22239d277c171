/*
 * Pins how the caption is chosen: a rewarded video is described by its scene, coins in Chapters
 * and continuing in Arcade, while the other placements listed read simply Advert.
 */
namespace Twinglow.Tests.Flow;

public class AdvertCaptionTests
{
    [Theory]
    [InlineData("rewardedVideo", SceneNames.Chapters, "Watch to double your coins")]
    [InlineData("rewardedVideo", SceneNames.Arcade, "Watch to continue")]
    [InlineData("video", SceneNames.Arcade, "Advert")]
    [InlineData("nonRewardedVideo", SceneNames.Classic, "Advert")]
    [InlineData("defaultVideo", SceneNames.Chapters, "Advert")]
    public void The_card_names_what_watching_it_is_for_never_the_placement(string placement, string scene, string caption) =>
        Assert.Equal(caption, AdvertCaptions.For(placement, scene));
}
