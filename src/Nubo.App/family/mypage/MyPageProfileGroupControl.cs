/*
 * Fills the fields from the stored profile whenever the page is shown and writes them back in
 * OnSaveButtonClicked. Pending choices have no fields of their own: the captions m_BirthText and
 * m_RelationshipTxtGo and the gender button's sprite hold them, and saving reads them from there.
 * The sheets for birthday and relationship therefore only rewrite a caption. A changed nickname
 * also goes to the server through Rename, whose callback updates the account, the family record
 * and the home page. IsParentScene decides whether the page edits a relationship or a newsletter
 * address.
 */
namespace Nubo.App;

/// <summary>Edits the profile. A change of gender takes effect at once; everything else waits for the save button.</summary>
public sealed class MyPageProfileGroupControl : Component
{
    public required Button m_BackButton;
    public required MyPageController m_MyPageController;
    public required ParentMainController? m_ParentMainController;
    public required InputField m_UserNameInput, m_NewsLetterInput;
    public required Text m_UserNameTitleText, m_NewsLetterInputTxt, m_TitleId, m_Id, m_BirthText, m_RelationshipTxtGo;
    public required Image m_GenderButtonImage_Boy, m_GenderButtonImage_Girl;
    public required Sprite m_GenderBGSprite_Fill, m_GenderBGSprite_Empty;
    public required Text m_GenderText_Boy, m_GenderText_Girl;

    /// <summary>The caption of the gender that is not chosen, and can therefore be tapped.</summary>
    public required Color m_GenderTextActiveColor;

    public required Color m_RelationshipSelectedColor_Active, m_RelationshipSelectedColor_Inactive;
    public required DateOfBrithControl m_DateOfBrithControl;
    public required NewShopCharacterController m_ThisPageNewShopCharacterController;

    // These refer back to the page, so the layout sets them afterwards.
    public Node m_SetBirthGo = null!, m_NewsLetterInputGo = null!, m_RelationshipGo = null!;
    public ChoiceSheet m_RelationshipSelectorGo = null!;
    public NewShopCharacterController?[] m_CharacterToUpdateWhenChangeGener = [];

    /// <summary>
    /// Counts characters, so "Al" fails and "Bob" passes. "Al " passes while typing, but saving
    /// trims it to two characters and refuses it.
    /// </summary>
    public bool IsValid_UserNameTitleText => m_UserNameInput.Value.Length > 2;
    /// <summary>
    /// Empty is valid because the address is optional.
    /// </summary>
    public bool IsValid_NewsLetterEmail => m_NewsLetterInput.Value == "" || Util.VerifyEmailAddress(m_NewsLetterInput.Value);
    /// <summary>
    /// The sprite is the only record of the choice on the page, so the two background sprites must
    /// differ and ShowGender must have run before this is read.
    /// </summary>
    public bool IsBoyInUI => m_GenderButtonImage_Boy.Sprite == m_GenderBGSprite_Fill;
    public bool IsParentScene => Profile.AccountMode == EAccountModeType.ParentAccount;

    static ProfileData Profile => DataManager.Instance.ProfileData;

    public void OnGenderButtonClicked(bool boy)
    {
        // ConvertGender isn't told which gender is wanted, so a tap on the one already shown has
        // to end here.
        if (boy == IsBoyInUI)
            return;
        NuboGeneral.PlayButtonClickSound();
        var gender = (boy ? "Boy" : "Girl").StyleText(Constants.PinkColorButton);
        NuboGeneral.ShowPopup("Confirm", $"Are you sure to change your character gender to {gender}?", "OK", "Cancel", () =>
        {
            NewShopUserData.ConvertGender();
            ShowGender(boy);
            m_ThisPageNewShopCharacterController.ResetToUserSettingsOrDefault();
            foreach (var view in m_CharacterToUpdateWhenChangeGener)
                view?.resetWhenEnable = true;
        });
    }

    public void OnBirthButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_SetBirthGo.Active = true;
        // A stored day that can't be read as a past day gives null, and the picker then keeps the
        // selection it had.
        if (DeviceCulture.ReadPastDay(Profile.BirthDay, Clock.Today) is { } birthday)
        {
            m_DateOfBrithControl.SelectDate = birthday;
            StartSequence(m_DateOfBrithControl.SetTime_CRT());
        }
        // One button serves both sheet and page: a press closes the sheet if it is open, and
        // otherwise goes back to MyPage.
        m_BackButton.LeadsBack(() =>
        {
            if (m_SetBirthGo.Active)
                m_SetBirthGo.Active = false;
            else
                m_MyPageController.ChangeState(MyPageController.EMyPageState.MyPage);
        });
    }

    public void OnSetBirthOkeButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        // Null leaves the caption alone. The short date is parsed again on saving, and both steps
        // use the current culture, so a change of format here needs the same change there.
        if (m_DateOfBrithControl.GetSelectDateTimeAndEndControl() is { } birthday)
            m_BirthText.Value = birthday.ToShortDateString();
        m_SetBirthGo.Active = false;
    }

    public void OnRelationshipButtonClicked()
    {
        m_RelationshipSelectorGo.Node.Active = true;
        OnRelationshipButtonClicked(m_RelationshipTxtGo.Value);
    }

    public void OnRelationshipButtonClicked(string type)
    {
        NuboGeneral.PlayButtonClickSound();
        // The enum name is the caption, the key for Mark and the text that saving parses, so it
        // can't be translated in one place only.
        m_RelationshipTxtGo.Value = type;
        m_RelationshipSelectorGo.Mark(type, m_RelationshipSelectedColor_Active, m_RelationshipSelectedColor_Inactive);
    }

    public void OnOkayRelationshipButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_RelationshipSelectorGo.Node.Active = false;
    }

    public void OnAvatarButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        NuboGeneral.ChangeScene(Constants.LANEK_SHOP_SCENE);
    }

    public void OnSaveButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        Analytics.LogEvent(AnalysisTag.Mypage_SaveProfile);
        if (!DataManager.HavingInstance)
            return;
        m_UserNameInput.Value = m_UserNameInput.Value.Trim();
        ShowTitles();
        if (!IsValid_UserNameTitleText || !IsValid_NewsLetterEmail)
            return;

        Rename(m_UserNameInput.Value);
        Profile.Gender = IsBoyInUI ? EGenderType.Male : EGenderType.Female;
        // The prompt shown for a missing birthday doesn't parse, so the stored day then stays as
        // it was and no reward is recorded.
        if (DateTime.TryParse(m_BirthText.Value, out var birthday))
        {
            Profile.SetBirthDay(birthday);
            ScoreSystem.RecordOnce("GotRewardWhenUpdateBirthday", "Update birthday");
        }
        if (IsParentScene)
        {
            // The caption comes from Enum.GetNames or from the stored value, so both parse. Other
            // text throws before Save_ProfileData is reached.
            Profile.Relationship = Enum.TryParse<ERelationshipType>(m_RelationshipTxtGo.Value, out var relationship)
                ? relationship
                : throw new FormatException($"Can not parse: {m_RelationshipTxtGo.Value} to enum ERelationshipType");
        }
        else
        {
            Profile.NewsLetterEmail = m_NewsLetterInput.Value;
            if (Profile.NewsLetterEmail != "")
                ScoreSystem.RecordOnce("GotRewardWhenSetEmailInProfile", "Update E-mail address");
        }

        DataManager.Instance.Save_ProfileData();
        NuboGeneral.SaveServer_ProfileData();
        m_BackButton.Clicked.Invoke();
    }

    protected override void OnStart()
    {
        m_UserNameInput.Changed.Add(_ => ShowTitles());
        m_NewsLetterInput.Changed.Add(_ => ShowTitles());
    }

    protected override void OnShown()
    {
        if (!DataManager.HavingInstance)
            return;
        m_UserNameInput.Value = Profile.DisplayName;
        ShowGender(NuboGeneral.GetGenderMaleOrFemale(EGenderType.Male) == EGenderType.Male);
        (m_RelationshipGo.Active, m_NewsLetterInputGo.Active) = (IsParentScene, !IsParentScene);
        (m_Id.Value, m_TitleId.Value) = (DataManager.Instance.AccountData.GetIDByMemberType(out var title), title);
        // A readable past day is shown in the user's format, an empty one as a prompt, and other
        // text just as it was stored.
        m_BirthText.Value = DeviceCulture.ReadPastDay(Profile.BirthDay, Clock.Today) is { } birthday ? birthday.ToShortDateString()
            : Profile.BirthDay.IsNullOrEmpty() ? "Tap to set your birthday!"
            : Profile.BirthDay;
        if (IsParentScene)
            m_RelationshipTxtGo.Value = Profile.Relationship.ToString();
        else
            m_NewsLetterInput.Value = Profile.NewsLetterEmail;
        ShowTitles();
    }

    // The same ink as the warnings under the kit's own fields.
    static string Titled(string title, bool isValid, string advice) => isValid ? title : title + advice.StyleText(Tone.Rose.Ink);

    /// <summary>
    /// An unchanged name costs no request. The profile takes the new name at once, so the save that
    /// follows includes it, but the account takes it only when the callback runs.
    /// </summary>
    void Rename(string nickname)
    {
        if (nickname == Profile.DisplayName)
            return;
        Profile.DisplayName = nickname;
        PlayfabManager.PlayFab.UpdatePlayerName(nickname, _ =>
        {
            DataManager.Instance.AccountData.DisplayName = nickname;
            DataManager.Instance.Save_AccountData();

            // A parent may write the family record; a kid's new name gets there when a parent next opens the family.
            if (DataManager.Instance.HasFamilyGroup() && FamilyRules.ViewerIsParent)
                PlayfabManager.PlayFab.ChangeFamilyRecord(
                    DataManager.Instance.GroupData.GroupName, cache => cache.RenewKidProfile(cache.AccountData.PlayfabID, Profile), null);
            // The answer can come after the home page has gone, and there may have been none.
            if (m_ParentMainController.IsAlive())
                m_ParentMainController.UpdateMyAvatar();
        });
    }

    void ShowTitles()
    {
        m_UserNameTitleText.Value = Titled("Nickname", IsValid_UserNameTitleText, " (Must > 2 chars)");
        m_NewsLetterInputTxt.Value = Titled("Join the newsletter!", IsValid_NewsLetterEmail, " (Must be a valid email!)");
    }

    void ShowGender(bool boy)
    {
        (m_GenderButtonImage_Boy.Sprite, m_GenderText_Boy.Color) = Look(boy);
        (m_GenderButtonImage_Girl.Sprite, m_GenderText_Girl.Color) = Look(!boy);

        (Sprite, Color) Look(bool chosen) =>
            chosen ? (m_GenderBGSprite_Fill, Color.White) : (m_GenderBGSprite_Empty, m_GenderTextActiveColor);
    }
}
