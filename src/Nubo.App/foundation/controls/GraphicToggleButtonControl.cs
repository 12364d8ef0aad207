/*
 * Keeps an on/off state and shows the node that belongs to it. A click flips the state, switches
 * the nodes and then runs EndCheckAction and AfterEndAction, in that order, so both callbacks find
 * the new state in place. Text and outline colours are not part of a click: they change when
 * ControlTextColor is called, for which EndCheckAction is a fitting place.
 */
namespace Nubo.App;

/// <summary>A two-state button that shows one of two nodes, and can recolour two labels and an outline to match.</summary>
public sealed class GraphicToggleButtonControl : Component
{
    public Node? m_TrueActiveObject;
    public Node? m_FalseActiveObject;
    public Image? m_OutLineImage;
    public Color m_TrueOutLineColor;
    public Color m_FalseOutLineColor;
    public Text? m_TrueButtonText;
    public Text? m_FalseButtonText;
    /// <summary>
    /// Setting this directly does not touch the nodes; they follow at the next ClickToggle, which
    /// flips the value first.
    /// </summary>
    public bool m_BIsOn;
    public Color m_TrueStateSelectColor;
    public Color m_TrueStatetUnSelectColor;
    public Color m_FalseStateSelectColor;
    public Color m_FalseStateUnSelectColor;
    public bool m_BIsOutLineChange;
    public AfterCheckAction? EndCheckAction;
    public Action? AfterEndAction;

    public delegate void AfterCheckAction(bool isOn);

    public bool BIsOn => m_BIsOn;

    public void ClickToggle()
    {
        m_BIsOn = !m_BIsOn;
        m_TrueActiveObject.SafeSetActive(m_BIsOn);
        m_FalseActiveObject.SafeSetActive(!m_BIsOn);
        EndCheckAction?.Invoke(m_BIsOn);
        AfterEndAction?.Invoke();
    }

    /// <summary>Switches on and runs both callbacks, whatever the state was.</summary>
    public void ResetToggle()
    {
        // ClickToggle inverts the state, so it has to start from off here to end up on.
        m_BIsOn = false;
        ClickToggle();
    }

    /// <summary>
    /// Goes by the argument and not by m_BIsOn, so the caller must pass the state it wants shown.
    /// </summary>
    public void ControlTextColor(bool isOn)
    {
        // The first part of a colour's name is the button's state, not the label it goes to: when
        // off, the true label takes m_FalseStateUnSelectColor and the false label
        // m_FalseStateSelectColor.
        m_TrueButtonText?.Color = isOn ? m_TrueStateSelectColor : m_FalseStateUnSelectColor;
        m_FalseButtonText?.Color = isOn ? m_TrueStatetUnSelectColor : m_FalseStateSelectColor;
        if (m_BIsOutLineChange)
            m_OutLineImage?.Color = isOn ? m_TrueOutLineColor : m_FalseOutLineColor;
    }
}
