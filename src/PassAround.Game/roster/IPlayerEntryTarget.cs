namespace PassAround.Game.Roster;

/// <summary>What a finished text entry does to the roster and its lists, one operation per kind of request.</summary>
public interface IPlayerEntryTarget
{
    void AddEntryPlayer(string name);
    void AddWheelPlayer(string name);
    void AddTeam(string name);
    void AddTeamMember(string name);
    void RenamePlayer(string name);
    void RenameTeam(string name);

    /// <summary>Shows the notice of a refused request.</summary>
    void Refuse(RosterRefusal refusal);
}
