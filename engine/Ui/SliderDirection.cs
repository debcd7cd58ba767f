/*
 * Tells Slider which axis its value follows and which end is the minimum.
 */
namespace Engine.Ui;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
