/*
 * Takes the day and the memo of a record and files it through the shared TransactionManager. When
 * the view opens, the memo is read from the record and UpdateUI redraws the tags, the mascot, the
 * back button and the day. A picked day is written to the record at once, a memo when its editing
 * ends, and Save passes both once more. The outcome arrives in Answered, which leaves for the main
 * view if the record was kept.
 */
using static Nubo.App.CommonScene.Constants;

namespace Nubo.App.MoneyScene;

/// <summary>The last step of an entry: its day and its memo.</summary>
public sealed class DateView : EntryView
{
    public required EntryTags tags;
    public required KindMascot mascot;
    public required Button btnX;
    public required Button btnSave;
    public required Button btnDate;
    public required SizeFitterButton btnFitDate;
    public required InputField mInputField1;

    bool isSaving;

    DateTime mDate => mTransactionManager.GetTransactionDateTime();
    string mMessage => mInputField1.Value;

    /// <summary>A saving has no category to choose.</summary>
    bool HasCategoryStep => Kind != TRANSACTION.SAVING;

    public override void Init(ViewManager _manager)
    {
        Init(_manager, VIEWS.DATE);
        tags.Init(BackToAmount, BackView);
        btnX.SetClickEvent(() => AskToQuit());
        btnDate.SetClickEvent(PickDate);
        btnFitDate.SetClickEvent(PickDate);
        btnSave.SetClickEvent(Save);
        mInputField1.EditEnded.Add(mTransactionManager.SetTransactionMessage);
        OnViewEvent.Add(() =>
        {
            mInputField1.Value = mTransactionManager.GetTransactionMessage();
            UpdateUI();
        });
    }

    void UpdateUI()
    {
        var record = mTransactionManager.GetTransactionData;
        tags.Show(record, HasCategoryStep ? record.GetCategoryData().DisplayString : null);
        mascot.Show(Kind);
        // Set on each redraw, since the kind can differ from one visit to the next.
        btnBack.SetClickEvent(HasCategoryStep ? BackView : BackToAmount);

        var isToday = mDate == Clock.Today;
        btnFitDate.SetText(isToday ? $"Today, {mDate:MMMM dd}" : $"{mDate:MMMM dd}");
        btnFitDate.SetColor(isToday ? M_PURPLE : M_WHITE.WithAlpha(0), isToday ? M_WHITE : M_PURPLE);
    }

    void PickDate() => Popups.PopCalendar(CALENDAR.TRANSACTION, mDate, day =>
    {
        mTransactionManager.SetTransactionDateTime(day);
        UpdateUI();
    });

    void BackToAmount()
    {
        // The mark must be written before BackView, so that the category step finds it when the
        // return reaches it.
        Prefs.SetInt(EntryTags.SkipCategoryKey, 1);
        BackView();
    }

    // The step stays until the record is kept, so that one that could not be saved on this computer can be saved again.
    void Save()
    {
        if (isSaving)
            return;
        var isEdit = mTransactionManager.GetIsEditMode;
        // Set before the call, because the answer may come during it; set afterwards, the flag
        // would stay true and block later saves.
        isSaving = true;
        if (mTransactionManager.SaveTransactionInDateView(mDate, mMessage, isKept => Answered(isKept, isEdit)))
            return;
        // A false result means that nothing was stored, so the flag is released here before
        // leaving.
        isSaving = false;
        GoMainView();
    }

    void Answered(bool isKept, bool isEdit)
    {
        isSaving = false;
        // The answer can also come late, when this view is already destroyed and must not navigate
        // any more.
        if (!isKept || IsDestroyed)
            return;
        if (isEdit)
        {
            Prefs.SetInt(MoneyPrefs.IsTransactionEdit, 1);
            Popups.PopComplete(GoMainView);
        }
        else
        {
            GoMainView();
        }
    }
}
