/*
 * Leads the player through the step cards laid over the time lobby. CheckAndShowTutorial adds it
 * while steps are left, OnStart shows the saved step, and each tap on Next saves the following
 * index before showing it, so a restart resumes there. The last step runs Finish, which gives the
 * stars and saves that they were given.
 */
namespace Nubo.App;

/// <summary>A walk through the time lobby that remembers its step for each player and ends with a one-time reward.</summary>
public sealed class TimeLobbyTutorialController : Component
{
    public const int STEP_NUMBER = 6;

    const int RewardStars = 250;
    const int WeekStripStep = 1;

    public GameObjectGroupActiveController activeController = null!;

    Node? tutorialWeeklyTrans;
    Node? beforeWeeklyParentTrans;

    public static string CurrentStepIndexPrefKey => "TimeLobbyTutorialController-CurrentStepIndex-" + NuboGeneral.SafePlayfabID;

    public static int CurrentStepIndex
    {
        // Once the reward is recorded the index lies beyond any step, whatever the preferences
        // hold.
        get => DataManager.HavingInstance && DataManager.Instance.StarRewardData.TimeTaskTutorial
            ? int.MaxValue
            : Prefs.GetInt(CurrentStepIndexPrefKey);
        set => Prefs.SetInt(CurrentStepIndexPrefKey, value);
    }

    public static void CheckAndShowTutorial(Node tutorialParent, Node tutorialWeeklyTrans)
    {
        if (CurrentStepIndex < STEP_NUMBER)
            tutorialParent.AddChild(TimeTutorialLayout.Steps()).tutorialWeeklyTrans = tutorialWeeklyTrans;
    }

    public void SetupCurrentStep()
    {
        var index = CurrentStepIndex;
        // An index outside the items finds no step, and the tutorial removes itself.
        if (activeController.items.ElementAtOrDefault(index) is not { } step)
        {
            Node.Destroy();
            return;
        }

        activeController.DisableAllAndActive(step.go.Name);
        OnSetupedStep(index);
    }

    public void OnSetupedStep(int index)
    {
        if (index == WeekStripStep && tutorialWeeklyTrans is { } strip)
        {
            // As the tutorial's next sibling the strip draws over the backdrop: with the tutorial
            // at 4, it goes to 5. The old parent is kept for the way back.
            beforeWeeklyParentTrans = strip.Parent;
            strip.SetParent(Node.Parent, keepWorldPosition: true);
            strip.SiblingIndex = Node.SiblingIndex + 1;
        }
        else if (index == WeekStripStep + 1 && beforeWeeklyParentTrans is not null)
        {
            // A tutorial resumed at this step never moved the strip, so it has no parent to return
            // it to.
            tutorialWeeklyTrans?.SetParent(beforeWeeklyParentTrans, keepWorldPosition: true);
        }

        if (index == activeController.items.Length - 1)
            Finish();
    }

    public void OnBottomButtonClicked()
    {
        CurrentStepIndex++;
        SetupCurrentStep();
    }

    protected override void OnStart() => SetupCurrentStep();

    void Finish()
    {
        EffectController.Instance.GiveStarAfterFinishingJob(RewardStars);
        // Must come before the flag is set, after which the getter gives int.MaxValue and adding 1
        // would overflow.
        CurrentStepIndex++;
        Node.Destroy();

        var cache = DataManager.Instance;
        cache.StarRewardData.TimeTaskTutorial = true;
        cache.Save_StarRewardData();
        NuboGeneral.SaveServer(Constants.STARREWARDDATA, cache.LoadString_StarRewardData());
    }
}
