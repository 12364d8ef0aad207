/*
 * Checks the helpers that set up nodes, images and buttons, in particular what they do when the
 * target or the picture is missing. The log matters as much as the state: a missing target is
 * passed over in silence, a missing picture is reported.
 */
namespace Nubo.App.Tests;

public class ObjectHelperTests : LibraryTest
{
    [Fact]
    public void A_missing_or_destroyed_target_is_ignored_without_a_word()
    {
        var destroyed = Host.Node.AddChild(Ui.Picture());
        destroyed.Node.Destroy();
        Step();

        // "No/Such" is a picture that a living image would log as missing. The empty log therefore
        // shows that the helpers stop at the target before they look for the picture.
        foreach (var image in new[] { destroyed, null })
        {
            image.SafeSetActive(true);
            image.SafeSetEnable(true);
            image.SafeSetImage("No/Such");
        }

        Assert.False(destroyed.Enabled);
        Assert.Empty(Logged);
    }

    [Fact]
    public void An_image_shows_only_when_its_picture_exists()
    {
        var image = Host.Node.AddChild(Ui.Picture());

        // A missing picture hides the whole node, and setting one that exists must show it again.
        image.SafeSetImage("No/Such");
        Assert.False(image.Node.Active);
        Assert.Equal(["Find not image No/Such"], Logged);

        image.SafeSetImage("Common/Star");
        Assert.True(image.Node.Active);
    }

    [Fact]
    public void Setting_a_click_action_spares_the_one_that_the_layout_wired()
    {
        // SetClickEvent replaces what an earlier call set, so "old" is gone, while AddClickEvent
        // adds to it. The wired action is kept apart from both and runs first.
        var (button, ran) = (Host.Node.Add(new Button()), "");
        button.Clicked.Wire(() => ran += "wired ");
        button.SetClickEvent(() => ran += "old ");
        button.SetClickEvent(() => ran += "new ");
        button.AddClickEvent(() => ran += "added");

        button.Clicked.Invoke();

        Assert.Equal("wired new added", ran);
    }
}
