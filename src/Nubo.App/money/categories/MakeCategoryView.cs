/*
 * Combines a picture, chosen on another page and kept in the TransactionManager, with a name typed
 * here. UpdateUI shows the state of both, and Save adds the category to the book and goes back.
 */
namespace Nubo.App.MoneyScene;

/// <summary>Makes an own category from an icon and a title.</summary>
public sealed class MakeCategoryView : EntryView
{
    public required Text txtLetterMessage;
    public required Image imgCategory;
    public required Image imgPlus;
    public required Button btnImageSelect;
    public required Button btnSave;
    public required InputField mInputField;

    Vector2 mSize;

    string mCategoryTitle => mInputField.Value;
    CategoryData Icon => mTransactionManager.GetNewCategory();

    public override void Init(ViewManager _manager)
    {
        Init(_manager, VIEWS.MAKE_NEW);
        // Taken once, before UpdateUI enlarges the picture, so that repeated updates scale from
        // the same size and don't add up.
        mSize = imgCategory.Node.Size;
        btnImageSelect.SetClickEvent(() => PushView(VIEWS.SELECT_IMAGE));
        btnSave.SetClickEvent(Save);
        // Typing refreshes just the button; the hint about a taken title waits until editing ends.
        mInputField.Changed.Add(_ => UpdateSaveButton());
        mInputField.EditEnded.Add(_ => UpdateUI());
        OnViewEvent.Add(() =>
        {
            // No picture means a fresh draft. Coming back with a picture keeps the name already
            // typed.
            if (Icon.IsNewOrNone)
                mInputField.Value = "";
            UpdateUI();
        });
    }

    public void UpdateUI()
    {
        (imgPlus.Node.Active, imgCategory.Node.Active) = (Icon.IsNewOrNone, !Icon.IsNewOrNone);
        if (!Icon.IsNewOrNone)
            (imgCategory.Sprite, imgCategory.Node.Size) = (NewCategoryManager.GetIconSprite(Icon), mSize * 1.5f);

        var isTaken = NewCategoryManager.GetAllCurrentCategories().Exists(category => category.title == mCategoryTitle);
        (txtLetterMessage.Value, txtLetterMessage.Color) =
            isTaken ? ("Input another title!", Tone.Rose.Ink) : ("Up to 20 letters", Theme.Muted);
        UpdateSaveButton();
    }

    void UpdateSaveButton() => btnSave.Interactable = !string.IsNullOrWhiteSpace(mCategoryTitle) && !Icon.IsNewOrNone;

    void Save()
    {
        // AddNewCustomCategory throws on a taken title, so it is checked first. The comparison
        // uses the trimmed title and includes the fixed categories.
        if (NewCategoryManager.IsExistTitle(mCategoryTitle))
        {
            NuboGeneral.ShowPopup("Duplicate category", "This title is used by another category.", null, ENuboPopupSprite.Cry);
            return;
        }
        NewCategoryManager.AddNewCustomCategory(new(Icon.spriteID, Kind, mCategoryTitle));
        BackView();
    }
}
