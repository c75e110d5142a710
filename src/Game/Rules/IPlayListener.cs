namespace Game.Rules;

/// <summary>Hears what happens in a <see cref="SubLevelPlay"/>, as it happens, in order.</summary>
public interface IPlayListener
{
    void Heard(in PlayEvent e);
}
