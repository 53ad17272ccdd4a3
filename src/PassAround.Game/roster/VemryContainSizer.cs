using System.Collections;
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Game.Roster;

/// <summary>Makes an element as tall as the team member screen's sections together, one section measured per frame.</summary>
public sealed class VemryContainSizer(Node element, Node sections, FrameLoop loop)
{
    public Vector2 FinalVector;
    public Vector2 offset;
    public bool SizeWhenEnabled;

    public Node Element { get; } = element;

    public Sequence ResetSizer() => loop.Start(Sizing());

    /// <summary>Called when the element is shown; sizes it again when configured to.</summary>
    public void OnEnable()
    {
        if (SizeWhenEnabled) ResetSizer();
    }

    private IEnumerator Sizing()
    {
        FinalVector = Vector2.Zero;
        for (int i = 0; i < sections.ChildCount; i++)
        {
            FinalVector.Y += sections[i].Height;
            yield return Wait.EndOfFrame;
        }
        Element.Size = new Vector2(Element.Width, FinalVector.Y + offset.Y);
    }
}
