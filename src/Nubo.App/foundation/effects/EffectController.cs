namespace Nubo.App;

/// <summary>Runs the star card and the firecrackers above every scene.</summary>
public sealed class EffectController : Singleton<EffectController>
{
    readonly List<Node> m_ActiveEffectList = [];
    Node? m_EffectCanvas;
    List<EffectState_P> m_EffectStateList = [];
    bool m_BIsCreate;

    public enum EEfectType { StarTrigger, Firecracker }

    StarTriggerEffect_EffectState StarCard => (StarTriggerEffect_EffectState)GetEffectObject(EEfectType.StarTrigger);

    /// <summary>Later calls do nothing. No effect shows at first, so they are made once the first frame is drawn, or as soon as
    /// one is asked for.</summary>
    public void Initialize()
    {
        if (m_BIsCreate)
            return;
        m_BIsCreate = true;
        StartSequence(CreateAfterFirstFrame());
    }

    public EffectState_P GetEffectObject(EEfectType eEfectType) => Create()[(int)eEfectType];

    List<EffectState_P> Create()
    {
        if (m_EffectCanvas is null)
        {
            m_EffectCanvas = Node.AddChild(EffectLayout.Build());
            m_EffectStateList = [.. m_EffectCanvas.FindAll<EffectState_P>(includeHidden: true)];
        }
        return m_EffectStateList;
    }

    IEnumerator CreateAfterFirstFrame()
    {
        yield return Wait.EndOfFrame;
        Create();
    }

    public void StartEffect(
        EEfectType eEfectType, Action? startSetActionOrNull = null, Action? endOfEffectActionOrNull = null, int detailIndexTypeOrNull = -1)
    {
        var effect = GetEffectObject(eEfectType);
        effect.StartEffect(detailIndexTypeOrNull, startSetActionOrNull, endOfEffectActionOrNull);
        m_ActiveEffectList.Add(effect.Node);
    }

    /// <summary>Hides the effects. A star card's end action is dropped; a firecracker's still runs when its time is up.</summary>
    public void EndAllEffect()
    {
        m_ActiveEffectList.ForEach(effect => effect.Active = false);
        m_ActiveEffectList.Clear();
    }

    /// <summary>Call it after the card has started, which hides both lines.</summary>
    public void SetTitleAndContentForStarTrigger(string title, string content) => StarCard.SetTitleAndContent(title, content);

    /// <summary>
    /// The star card, then a firecracker, and then the stars' sound and counters. The stars are paid at once: a change of scene puts
    /// the card away without its end.
    /// </summary>
    public void GiveStarAfterFinishingJob(int star, bool notSaveStar = false)
    {
        if (!notSaveStar)
            NuboGeneral.AddStar(star);
        StartEffect(EEfectType.StarTrigger, () => StarCard.SetStarCount(star), Celebrate);

        // The last variant is for stars that are lost.
        void Celebrate() =>
            StartEffect(EEfectType.Firecracker, null, Pay,
                Game.Random.Next((int)FirecrackerEffect_EffectState.EFirecrackerEffectType.Firecracker_5));

        void Pay()
        {
            SoundManager.Instance.PlaySE(SoundList.STAR_1);
            NuboGeneral.UpdateStarNumberInUI();
            Scenes.Find<DynamicTextBarControl>()?.SetDynamicText($"{DataManager.Instance.TotalStar:n0}");
        }
    }
}
