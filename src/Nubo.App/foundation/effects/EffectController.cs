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

    /// <summary>Later calls do nothing.</summary>
    public void Initialize()
    {
        if (m_BIsCreate)
            return;
        m_BIsCreate = true;
        m_EffectCanvas = Node.AddChild(EffectLayout.Build());
        m_EffectStateList = [.. m_EffectCanvas.FindAll<EffectState_P>(includeHidden: true)];
    }

    public EffectState_P GetEffectObject(EEfectType eEfectType) => m_EffectStateList[(int)eEfectType];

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
