using PassAround.Engine.Input;

namespace PassAround.Desktop.Input;

/// <summary>Where the pointer's shape is shown: the system's mouse cursor in a window.</summary>
public interface IPointerShapes
{
    void Show(PointerShape shape);
}
