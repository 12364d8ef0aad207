/*
 * Builds the two tours of the lobby, one about playing and one about managing a family. Play and
 * Manage list their pages, and Tutorial makes the component and has Kit.Tutorial fill it with
 * them. Many pages show pieces from the home's own builders, so a change to those cards or chips
 * changes the tours too.
 */
using static Nubo.App.LobbyTutorial;

namespace Nubo.App;

public static class LobbyTutorialLayout
{
    /// <summary>
    /// Given to each home card in the tours, so that the cards keep one width from page to page.
    /// </summary>
    const float CardWidth = 324;

    /// <summary>
    /// The numbers on the chips are fixed samples, not the user's own stars or score.
    /// </summary>
    public static LobbyTutorial Play(Button previousButton) => Tutorial(
        previousButton,
        ETutorial.PlayTutorial,
        new("Play your day", "Tap Time to play your routines, and Money to count and save.",
            Row(Tab(MaterialIconKind.Clock, "Time"), Tab(MaterialIconKind.PiggyBank, "Money")).Gap(24).Hug(), Mascot.Waving),
        new("Collect stars", "Every task earns stars. Spend them on your avatar in the Shop!",
            Row(Kit.StarChip(Kit.Label("150")), HomeLayout.ScoreChip(Kit.Label("320"))).Gap(16).Hug().Scaled(1.25f),
            Mascot.Cheering, Theme.Purple),
        new("Stay together", "Join your family, and tell them about your day in the chat.",
            HomeLayout.ChatCard().Width(CardWidth), Mascot.Happy));

    public static LobbyTutorial Manage(Button previousButton) => Tutorial(
        previousButton,
        ETutorial.ManageTutorial,
        new("Gather your family", "Create your family, make an account for each child and invite the others.",
            HomeLayout.FamilyCard().Width(CardWidth), Mascot.Waving),
        new("Hand out works", "Reward chores with stars or money, and follow each child’s week.",
            HomeLayout.WorksCard().Width(CardWidth)),
        new("Cheer them on", "A kind word goes a long way. Only your family can read the chat.",
            HomeLayout.ChatCard().Width(CardWidth), Mascot.Cheering));

    static LobbyTutorial Tutorial(Button previousButton, ETutorial kind, params TutorialPage[] pages)
    {
        var tutorial = new LobbyTutorial { m_PreviousButton = previousButton, m_ETutorial = kind };
        Kit.Tutorial(tutorial, pages);
        return tutorial;
    }

    /// <summary>
    /// Only a picture of a tab, with no click bound to it. Two of them and the gap of 24 make a row
    /// 424 wide.
    /// </summary>
    static Node Tab(MaterialIconKind icon, string name) =>
        Column(Kit.IconTile(icon, Tone.Violet, 88), Kit.Label(name).Tint(Theme.Purple)).Gap(8).AlignItems(Align.Center).Size(200, 180)
            .Background(Theme.White, Theme.CardRadius, Theme.Shadow);
}
