using PassAround.Engine.Input;
using PassAround.Game.Shell;

namespace PassAround.Game.Roster;

/// <summary>
/// The text entry of the player lists: opened by an add or rename control once the roster's limits allow it,
/// followed every frame, and its finished text handed to the request it was opened for, once.
/// </summary>
public sealed class PlayerEntryKeyboard(TextEntryService entries, RosterState roster, Func<string, string> translate, IPlayerEntryTarget target)
{
    /// <summary>Character limit of every name typed.</summary>
    public int CharacterLimit = 20;

    public string Placeholder = "";

    /// <summary>The entry last opened; it stays after it closed.</summary>
    public TextEntry? Entry;

    /// <summary>True from opening until the entry's result has been applied or dropped.</summary>
    public bool Awaiting;

    public bool RenamingPlayer;
    public bool RenamingTeam;

    /// <summary>The add control of every list, and the second half of a rename: checks the limits, then opens the entry.</summary>
    public void OnAddControl(int mode, string screen)
    {
        if (Entry is { Active: true }) return;

        var term = screen == ScreenNames.ManageTeamScreen ? Language.GameTerms.AddTeamname
            : RenamingPlayer ? Language.GameTerms.ChangeName
            : Language.GameTerms.AddPlayer;
        Placeholder = translate(term);

        if (!RenamingPlayer && roster.RefusalToAdd(mode == 2, screen == ScreenNames.ManageTeamScreen) is { } refusal)
        {
            target.Refuse(refusal);
            return;
        }
        Open();
    }

    public void Open()
    {
        Awaiting = true;
        Entry = entries.Open(new TextEntryOptions(
            InitialText: "", Kind: KeyboardKind.Default, Autocorrect: true, Multiline: false, Secure: false, Alert: false,
            Placeholder: Placeholder, CharacterLimit: CharacterLimit));
    }

    /// <summary>Follows the entry each frame and applies a finished one once; an empty text changes nothing.</summary>
    public void Poll(int mode, string screen)
    {
        if (Entry == null) return;

        if (Entry.Done && Awaiting)
        {
            var text = Entry.Text;
            if (RenamingTeam)
            {
                if (text.Length > 0) target.RenameTeam(text);
                RenamingTeam = false;
            }
            else
            {
                if (text.Length > 0) Apply(text, mode, screen);
                RenamingPlayer = false;
            }
            Awaiting = false;
        }

        if (Entry.WasCanceled && Awaiting)
        {
            Awaiting = false;
            RenamingPlayer = false;
            RenamingTeam = false;
        }
    }

    private void Apply(string text, int mode, string screen)
    {
        if (RenamingPlayer)
        {
            target.RenamePlayer(text);
            RenamingPlayer = false;
        }
        else if (mode == 0) target.AddEntryPlayer(text);
        else if (mode == 1) target.AddWheelPlayer(text);
        else if (mode == 2)
        {
            if (!roster.AddingTeamMembers) target.AddTeam(text);
            else if (screen == ScreenNames.TeamOptionScreen) target.AddTeamMember(text);
        }
    }
}
