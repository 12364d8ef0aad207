/*
 * Runs the three sheets of the editor: picture, time and members. Each opens through OpenSheet and
 * hands its result back to m_TempKidWork, after which CloseSheets hides all of them, brings the
 * back button back and checks the save state again. The picture tiles are made once, in OnCreated,
 * and picture ids count from 1 while the tile list counts from 0.
 */
namespace Nubo.App;

// The picture, the minutes and the members: each is chosen on a sheet, which hides the back button while it is up.
public sealed partial class AddWorkController
{
    public const int m_WorkImageNumberMax = 15;

    public required Image m_WorkImage;
    public required Image m_WorkBackgroupImage;
    public required Text m_WorkTimeText;
    public required Text m_AssignKidNumber;
    public required Func<AddWorkController, WorkImageObjectController> m_WorkImagePrefab;
    public required Node m_SelectImageList;

    // The sheets call back, so the layout sets them afterwards.
    public Node m_SelectWorkImagePage = null!;
    public WorkTimerController m_WorkTimerController = null!;
    public AssignWorkController m_AssignWorkController = null!;

    readonly List<WorkImageObjectController> m_WorkImageObjectList = [];
    /// <summary>
    /// The tile marked on the sheet. It reaches the work only when the choice is confirmed.
    /// </summary>
    int m_TempWorkImageID = 1;

    public void OnSetWorkImageButtonClicked()
    {
        OpenSheet(m_SelectWorkImagePage);
        // A work without a picture, or with an id beyond the tiles, still gets a marked tile: 0
        // becomes 1 and 20 becomes 15.
        SetTempWorkImageID(Math.Clamp(m_TempKidWork.WorkImageId, 1, m_WorkImageNumberMax));
    }

    public void SetTempWorkImageID(int workImageID)
    {
        ResetAllSelectedImages();
        // The id must lie between 1 and m_WorkImageNumberMax, since tile 0 belongs to id 1; other
        // values throw.
        m_WorkImageObjectList[workImageID - 1].SetSelected(true);
        m_TempWorkImageID = workImageID;
    }

    public void ResetAllSelectedImages() => m_WorkImageObjectList.ForEach(tile => tile.SetSelected(false));

    public void OnSelectWorkImageButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_TempKidWork.WorkImageId = m_TempWorkImageID;
        ShowPicture();
        CloseSheets();
    }

    public void OnSetTimerButtonClicked()
    {
        OpenSheet(m_WorkTimerController);
        m_WorkTimerController.StartSetWorkTimer();
    }

    /// <summary>
    /// Also called by FillForm, so opening a work closes a sheet left open by the one before.
    /// </summary>
    public void SaveWorkTime(int workTime)
    {
        m_TempKidWork.WorkTimer = workTime;
        m_WorkTimeText.Value = workTime + " min";
        CloseSheets();
    }

    public void OnAssignWorkButtonClicked()
    {
        if (FamilyMembers.Others.Count > 0)
            OpenSheet(m_AssignWorkController);
        else
            ToastManager.ShowHint("Nobody else is in your family yet.");
    }

    public void Save_AssignKidWork(List<string> kidList)
    {
        // Copied, because the sheet goes on changing its own list when members are switched on and
        // off.
        m_TempKidWork.KidList = [.. kidList];
        ShowAssignment();
        CloseSheets();
    }

    public void CloseSheets()
    {
        m_SelectWorkImagePage.Active = m_AssignWorkController.Node.Active = false;
        // Runs for each kind of sheet, so the timer is told to end even when it was not the one
        // open.
        m_WorkTimerController.EndSetWorkTimer(false);
        m_PreviousButton.Node.Active = true;
        UpdateSaveState();
    }

    protected override void OnCreated()
    {
        for (var index = 0; index < m_WorkImageNumberMax; index++)
        {
            var tile = m_SelectImageList.AddChild(m_WorkImagePrefab(this).Named($"WorkImage_{index + 1}"));
            // Takes the index from 0, whereas the node's name and the id in SetTempWorkImageID
            // count from 1.
            tile.SetWorkImage(index);
            m_WorkImageObjectList.Add(tile);
        }
    }

    void OpenSheet(Node sheet)
    {
        NuboGeneral.PlayButtonClickSound();
        sheet.Active = true;
        m_PreviousButton.Node.Active = false;
    }

    void ShowPicture()
    {
        m_WorkImage.Sprite = WorkCard.PictureOf(m_TempKidWork.WorkImageId);
        // An id without a picture hides the image and leaves a white background in place of the
        // purple one.
        m_WorkImage.Node.Active = m_WorkImage.Sprite is not null;
        m_WorkBackgroupImage.Color = m_WorkImage.Node.Active ? Theme.Purple : Theme.White;
    }

    // Not by counting: a work of the other parent's may name the user, who is none of the others.
    void ShowAssignment() => m_AssignKidNumber.Value =
        FamilyMembers.OtherIds.TrueForAll(m_TempKidWork.KidList.Contains) ? "All" : $"{m_TempKidWork.KidList.Count}";
}
