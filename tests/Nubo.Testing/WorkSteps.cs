namespace Nubo.Testing;

/// <summary>A parent's way through the works tab.</summary>
public static class WorkSteps
{
    extension(Device device)
    {
        /// <summary>From a member's works to the editor, filled with a recommended work.</summary>
        public Device Recommending(string work) => device.Tap("Add work").Tap("Recommended").Tap(work);

        /// <summary>Assigns a recommended work to everyone.</summary>
        public Device AddWork(string work) => device.Recommending(work).Tap("Save").WaitFor("Add work").Settle();

        public Device ChooseMember(string name) => device.Tap("Choose a member").Tap(name);
    }
}
