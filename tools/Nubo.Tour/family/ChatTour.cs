/*
 * Pictures the family chat on Mia's device: empty, in talk, while typing, and when a message can't
 * be sent. Leo and Ana post straight from their accounts, and Mia's device waits for a word of
 * each post before it goes on, which keeps the messages in order.
 */
namespace Nubo.Tour;

sealed class ChatTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.Fresh();
        var house = mia.Household;
        const string family = "The Lees of Maple Street and all their cousins";
        TestAccount kid = new(house, "Mia"), leo = new(house, "Maximilian Alexander"), ana = new(house, "Ana", parent: true);
        ana.WithFamily(family, kid, leo);
        Snap(mia.SignIn(kid.Settled()).Tap("Chat").Settle(), "empty");

        ana.Post(house, family, "Good morning, you two!", "Who feeds the cat today?");
        mia.WaitFor("the cat").Say("Me! 🐱").WaitFor("Me!");
        leo.Post(house, family, "I did it yesterday and the day before, so it really is Mia’s turn", "k");
        Snap(mia.WaitFor("yesterday").Say("I already have 120 stars, and I am saving them for the dragon").WaitFor("dragon"), "talk");

        // Seventy letters without a space test how a bubble breaks a word longer than its line.
        ana.Post(house, family, "Well done!", "Dinner is at six.", new string('o', 70));
        mia.WaitFor("ooo").Type("Write a message", "Can we have pancakes? And can Zoe stay over on Saturday, if we tidy up first?");
        // The picture is taken before the network goes, so only the sending fails.
        Snap(mia, "typing").Network.IsOffline = true;
        Snap(mia.Press(Key.Enter).WaitFor("Message not sent"), "not-sent");
    }
}
