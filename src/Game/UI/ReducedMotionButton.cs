/*
 * Switches Motion.Reduced directly and keeps no copy here; SlideToggle picks the knob's marker
 * from IsOn.
 */
namespace Game.UI;

/// <summary>The reduced-motion slide toggle.</summary>
public sealed class ReducedMotionButton : SlideToggle
{
    protected override bool IsOn => Motion.Reduced;
    protected override void Flip() => Motion.Reduced = !Motion.Reduced;
}
