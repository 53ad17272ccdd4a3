using PassAround.Engine.Input;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The add control of every list, and the second half of a rename: checks the limits, then opens the text entry.</summary>
    public void OnClickEnterigPlayerAddButton()
    {
        if (keyboard is { Active: true }) return;

        var term = OpenPanelName == ScreenNames.ManageTeamScreen ? Language.GameTerms.AddTeamname
            : IsEditPlayerName ? Language.GameTerms.ChangeName
            : Language.GameTerms.AddPlayer;
        placeHodetStr = T(term);

        if (!IsEditPlayerName && RefuseByLimits()) return;
        OpenKeyboard();
    }

    /// <summary>Shows the notice of the first limit the request breaks; true when refused.</summary>
    private bool RefuseByLimits()
    {
        if (Roster.RefusalToAdd(selectedMode == 2, OpenPanelName == ScreenNames.ManageTeamScreen) is not { } refusal) return false;
        WarningText.Text = Notices.TextOf(refusal);
        DisplayWarningScreen();
        return true;
    }

    private void OpenKeyboard()
    {
        isMsgSend = true;
        keyboard = Loop.Input.TextEntry.Open(new TextEntryOptions(
            InitialText: "", Kind: KeyboardKind.Default, Autocorrect: true, Multiline: false, Secure: false, Alert: false,
            Placeholder: placeHodetStr, CharacterLimit: maxChatLimit));
    }

    /// <summary>Follows the text entry each frame and applies a finished one once.</summary>
    public void GetKeyboardActivity()
    {
        if (keyboard == null) return;

        if (keyboard.Done && isMsgSend)
        {
            var text = keyboard.Text;
            if (isEditteamName)
            {
                if (text.Length > 0) ApplyTeamName(text);
                isEditteamName = false;
                isMsgSend = false;
            }
            else
            {
                if (text.Length > 0)
                {
                    if (IsEditPlayerName)
                    {
                        editPlayerNmae(text);
                        IsEditPlayerName = false;
                    }
                    else if (selectedMode == 0) AddToEntryList(text);
                    else if (selectedMode == 1) AddToWheelList(text);
                    else if (selectedMode == 2)
                    {
                        if (!IsTeamPLayerAdd) CreateTeam(text);
                        else if (OpenPanelName == ScreenNames.TeamOptionScreen) TypeMember(text);
                    }
                }
                isMsgSend = false;
                IsEditPlayerName = false;
            }
        }

        if (keyboard.WasCanceled && isMsgSend)
        {
            isMsgSend = false;
            IsEditPlayerName = false;
            isEditteamName = false;
        }
    }
}
