using static Nubo.App.LobbyTutorial;

namespace Nubo.App;

public static class LobbyTutorialLayout
{
    public static LobbyTutorial Play(Button previousButton) => Tutorial(
        previousButton,
        ETutorial.PlayTutorial,
        new("Play your day", "Tap Time to play your routines, and Money to count and save.",
            Row(Tab(MaterialIconKind.Clock, "Time"), Tab(MaterialIconKind.PiggyBank, "Money")).Gap(24).Hug(), Mascot.Waving),
        new("Collect stars", "Every task earns stars. Spend them on your avatar in the Shop!",
            Row(Kit.StarChip(Kit.Label("150")), HomeLayout.ScoreChip(Kit.Label("320"))).Gap(16).Hug().Scaled(1.25f), Mascot.Cheering, Theme.Purple),
        new("Stay together", "Join your family, then say hello in the chat.", Cards(HomeLayout.FamilyCard(), HomeLayout.ChatCard()), Mascot.Happy));

    public static LobbyTutorial Manage(Button previousButton) => Tutorial(
        previousButton,
        ETutorial.ManageTutorial,
        new("Gather your family", "Create your family, make an account for each child and invite the others.",
            HomeLayout.FamilyCard().Grow(0).Width(323), Mascot.Waving),
        new("Hand out works", "Give chores a reward in stars or money, and see how each child is doing.", HomeLayout.WorksCard().Grow(0).Width(323)),
        new("Cheer them on", "Send a kind word in the chat. Your own week is in the report.",
            Cards(HomeLayout.ChatCard(), HomeLayout.ReportCard()), Mascot.Cheering));

    static LobbyTutorial Tutorial(Button previousButton, ETutorial kind, params TutorialPage[] pages)
    {
        var tutorial = new LobbyTutorial { m_PreviousButton = previousButton, m_ETutorial = kind };
        Kit.Tutorial(tutorial, pages);
        return tutorial;
    }

    static Node Cards(Node left, Node right) => Stack(Kit.ButtonRow(left, right).Width(646).At(Align.Center).Scaled(0.78f)).Height(176);

    static Node Tab(MaterialIconKind icon, string name) =>
        Column(Kit.IconTile(icon, Tone.Violet, 88), Kit.Label(name).Tint(Theme.Purple)).Gap(8).AlignItems(Align.Center).Size(200, 180)
            .Background(Theme.White, Theme.CardRadius, Theme.Shadow);
}
