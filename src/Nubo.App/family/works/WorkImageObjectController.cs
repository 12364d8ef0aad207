/*
 * Shows one numbered picture in the work editor and marks it as picked or not. A tap does not mark
 * the tile; it sends the picture's number to the editor, and the mark changes when SetSelected is
 * called.
 */
namespace Nubo.App;

/// <summary>A tile of the work editor's picture choice.</summary>
public sealed class WorkImageObjectController : Component
{
    public required Image m_WorkImage;
    public required Image m_SelectedTickImage;
    public required Image m_WorkBackgroundImage;
    public required AddWorkController m_AddWorkController;

    int m_WorkImageIndex;

    /// <summary><paramref name="index"/> counts from 0, the pictures from 1.</summary>
    public void SetWorkImage(int index)
    {
        // Index 0 becomes picture 1, the number that a tap later reports.
        m_WorkImageIndex = index + 1;
        m_WorkImage.Sprite = WorkCard.PictureOf(m_WorkImageIndex);
        // Clears a mark left from earlier use of the tile.
        SetSelected(false);
    }

    public void SetSelected(bool isSelected)
    {
        m_WorkBackgroundImage.Color = isSelected ? Theme.Pink : Theme.White;
        m_SelectedTickImage.Node.Active = isSelected;
    }

    public void OnWorkImageButtonClicked()
    {
        NuboGeneral.PlayButtonClickSound();
        m_AddWorkController.SetTempWorkImageID(m_WorkImageIndex);
    }
}
