namespace Platform;

/// <summary>A component that sizes its own rectangle or places its children's, at the end of every frame.</summary>
public interface ILayout
{
    void Arrange();
}
