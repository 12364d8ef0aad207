namespace Nubo.Testing;

/// <summary>Making and joining a family, by tapping.</summary>
public static class FamilySteps
{
    extension(Device device)
    {
        /// <summary>From the home to the invitation screen.</summary>
        public Device CreateFamily(string name) =>
            device.Tap("Family").Settle().Tap("Create a family").Type("Family name", name).Tap("Create").Settle();

        /// <summary>From the home to the family that was found.</summary>
        public Device SearchFamily(string name) =>
            device.Tap("Family").Settle().Tap("Join a family").Type("Family name", name).Tap("Search").Settle();

        /// <summary>From the invitation screen to the wizard's last form.</summary>
        public Device DescribeKid(string name, string gender = "Girl") =>
            device.Tap("Create a kid account").Type("Child's name", name).Tap("Continue").Tap("Continue").Tap(gender).Tap("Continue");

        public Device ChooseKidLogIn(string username, string password) =>
            device.Type("Username", username).Type("Password", password).Type("Confirm password", password).Tap("Create account").Settle();
    }
}
