namespace Nubo.App;

/// <summary>What the forms have in common.</summary>
public static class Forms
{
    public static bool IsLongEnoughPassword(string text) => text.Length > 5;

    /// <summary>Gives a field its test and what to do after each change.</summary>
    public static void Check(this InputFieldControl field, InputFieldControl.VerifyFuction test, Action afterChange) =>
        (field.VerifyAction, field.AfterWriteAction) = (test, afterChange);

    static void AskFor(InputFieldControl? field)
    {
        if (field?.GetText() == "")
            field.SetErrorState("Fill this in first.");
        field?.m_InputField.Focus();
    }

    extension(Button button)
    {
        /// <summary>Colours a form's main button pink or lilac, and returns <paramref name="complete"/>. It stays pressable.</summary>
        public bool ShowComplete(bool complete)
        {
            button.Recolor(complete ? Tone.Primary : new(Theme.Lilac, Theme.Muted));
            return complete;
        }

        /// <summary>
        /// Makes it a form's main button: lilac at first, and pressed by Enter in any of these fields.
        /// Pressed too early, it puts the caret into the first field that is not right yet.
        /// </summary>
        public Button Submits(params InputFieldControl[] fields)
        {
            button.ShowComplete(false);
            button.Clicked.Wire(() => AskFor(Array.Find(fields, field => !field.BCheckConfrim)));
            foreach (var field in fields)
                field.m_InputField.Submitted.Wire(_ => button.Clicked.Invoke());
            return button;
        }

        /// <summary>Shows a shared previous button and gives it this way back, with the button sound and optionally the back key.</summary>
        public void LeadsBack(Action goBack, bool withBackKey = false)
        {
            button.Node.Active = true;
            button.SetClickEvent(NuboGeneral.PlayButtonClickSound + goBack);
            if (withBackKey)
                SingletonFunctionManager.Instance.BackButtonAction = goBack;
        }
    }
}
