/*
 * Walks two devices of one household through the dormant family scenes. Ana creates a family and a
 * kid account, Mia finds the family by name and applies, and Ana's panel then lists members and
 * applications. The order matters: the family must exist before Mia searches, and her application
 * must be accepted before her last pictures.
 */
using Nubo.Protocol;

namespace Nubo.Tour;

sealed class DormantFamilyTour : Tour
{
    public override void Walk()
    {
        using var mia = Device.SignedIn("Maximiliana Josefine", stars: 1250, scene: "Dormant.KidLobby");
        using var ana = Device.SignedIn("Ana", parent: true, scene: "Dormant.SignupCreateFamily", household: mia.Household);
        Snap(ana.Tap("Back"), "create-intro", after: 0.5).Wait(4).Tap("Let’s create").Type("Family name", "The Wolkenstein-Ramírez Family");
        Snap(ana, "create-name").Tap("Create").Settle();
        Snap(ana, "create-share").Open("Dormant.SignupKidAccount").Type("First name", "Leo");
        Snap(ana, "kid-name").Type("Last name", "Lee").Tap("Continue").Tap("Continue").Tap("Boy").Tap("Continue")
            .ChooseKidLogIn("leo", "rainbow");
        Snap(ana, "kid-done").Open("Dormant.SignupJoinFamily");
        Snap(ana, "join-search").Type("Family name", "The Wolkenstein-Ramírez Family").Tap("Search").Settle();
        Snap(ana, "join-found").Open("Dormant.KidLobby").Settle();
        Snap(ana, "lobby-parent");

        Snap(mia, "lobby").Tap("Family").Settle();
        Snap(mia, "invitation").Tap("Join a family").Settle().Type("Family name", "The Wolkenstein-Ramírez Family");
        Snap(mia, "search").Tap("Search").Settle();
        Snap(mia, "found").Tap("Join").Settle();
        Snap(mia, "applied").Tap("Done");

        var (family, backend) = (ana.Data.GroupData.GroupEntity, ana.Read(() => PlayfabManager.PlayFab));
        var panel = ana.Open("Dormant.GroupPanel").Get<CreateGroupManager>();
        // The lists are requested here with the panel's own handlers as callbacks, so the panel
        // fills as it would from its own requests.
        Snap(ana, "panel").Do(() => backend.GetListGroupMember(family, panel.OnMembersListed))
            .Do(() => backend.GetListGroupApplication(family, panel.OnApplicationsListed)).Tap("Get stars").Settle();
        Snap(ana, "panel-lists").Tap("Button_Infor").Tap("admins");
        // Ana's account accepts by a direct request to the server, not through the panel. Mia's
        // member pictures below depend on it.
        Snap(ana, "panel-member").Account.Send(new AcceptGroupApplicationRequest(family, mia.Account.Entity));

        Snap(mia.Tap("Family").Settle(), "members").Tap("Add member");
        Snap(mia, "add-member");
    }
}
