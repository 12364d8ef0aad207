namespace Nubo.Testing;

/// <summary>Playing a routine.</summary>
public static class PlaySteps
{
    extension(Device device)
    {
        /// <summary>Jumps to the preview of one of today's tasks.</summary>
        public Device Previewing(int task = 0, ERoutineType routine = ERoutineType.Morning) => device
            .Do(() => (World.Instance.RoutineType, World.Instance.PlayTaskIndex) = (routine, task))
            .Open(Constants.LANEK_TIMEPLAY_SCENE);

        /// <summary>Waits for the timer and brings it to this many played seconds, sleeping through all but the last.</summary>
        public Device PlayUntil(int seconds)
        {
            var timer = device.WaitUntil(() => device.Read(() => Scenes.Find<PlayTaskControl_TaskPlay>()) is not null, 20, "the timer")
                .Get<PlayTaskControl_TaskPlay>();
            if (seconds - timer.PlayTaskTime > 3)
                device.Sleep(TimeSpan.FromSeconds(seconds - timer.PlayTaskTime - 1));
            return device.WaitUntil(() => timer.PlayTaskTime >= seconds);
        }

        public Device CompleteAfter(int seconds) => device.PlayUntil(seconds).Tap("Complete");
    }
}
