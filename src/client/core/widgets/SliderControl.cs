/*
 * Releasing the bar or choosing a stop by index sets a target between 0 and 1, and OnUpdate glides
 * the bar there frame by frame. A press cancels the glide, so it doesn't pull against the drag.
 */
namespace Mellowpop.Client.Core;

/// <summary>Lets a scroll bar settle on one of five stops. It belongs on the bar's node.</summary>
public sealed class SliderControl : Component, IPressHandler
{
    private const float SMOOTH_TIME = 0.2f;
    private const int LastStop = 4;
    private const float ArrivalDistance = 0.01f;

    public Slider m_Scrollbar = null!;

    private float mTargetValue;
    private bool mNeedMove;
    private float mMoveSpeed;

    public void OnPointerDown() => mNeedMove = false;

    /// <summary>Half-way between two stops it goes to the lower.</summary>
    public void OnPointerUp()
    {
        // At 0.375 the sum is 1.5 - 0.5 = 1, giving stop 1 (0.25); at 0.4 it is 1.1, which rounds
        // up to stop 2 (0.5).
        mTargetValue = Calc.Clamp01(MathF.Ceiling(m_Scrollbar.Value * LastStop - 0.5f) / LastStop);
        (mNeedMove, mMoveSpeed) = (true, 0);
    }

    public void OnButtonClick(int value)
    {
        if (value is >= 0 and <= LastStop)
        {
            mTargetValue = (float)value / LastStop;
        }
        else
        {
            Log.Error("!!!!!");
        }

        mNeedMove = true;
    }

    void IPressHandler.OnPress(PointerEvent touch) => OnPointerDown();

    void IPressHandler.OnRelease(PointerEvent touch) => OnPointerUp();

    protected override void OnUpdate()
    {
        if (mNeedMove)
        {
            // Once within 0.01 the bar is set exactly on the target and the glide ends, since
            // smoothing alone only creeps closer.
            mNeedMove = Math.Abs(m_Scrollbar.Value - mTargetValue) >= ArrivalDistance;
            m_Scrollbar.Value = mNeedMove
                ? Calc.SmoothDamp(m_Scrollbar.Value, mTargetValue, ref mMoveSpeed, SMOOTH_TIME, Time.Delta)
                : mTargetValue;
        }
    }
}
