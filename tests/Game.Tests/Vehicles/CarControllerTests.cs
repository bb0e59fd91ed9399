using Game.Kits.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>The driver's logic on its own, as a bare controller made with no scene object.</summary>
public class CarControllerTests
{
    const float Step = 0.02f;

    [Theory]
    [InlineData(1f, 0f, false, 1f, 0f)]     // gas from rest drives
    [InlineData(1f, 8f, false, 1f, 0f)]     // gas while rolling forward drives
    [InlineData(1f, -3f, false, 0f, 1f)]    // gas while rolling backward brakes first
    [InlineData(-1f, 8f, false, 0f, 1f)]    // pulling back while rolling forward brakes
    [InlineData(-0.5f, 8f, false, 0f, 0.5f)]
    [InlineData(-1f, 0.2f, false, -1f, 0f)] // pulling back at a standstill reverses
    [InlineData(-1f, -3f, false, -1f, 0f)]
    [InlineData(0f, 8f, false, 0f, 0f)]     // letting go while rolling coasts
    [InlineData(0f, 0.2f, false, 0f, 1f)]   // letting go at a standstill holds the brakes
    [InlineData(1f, 8f, true, 0f, 1f)]      // the hand brake beats the gas
    public void The_pedal_and_the_speed_decide_drive_brake_or_reverse(float vertical, float speed, bool handbrake, float throttle, float brake)
    {
        var car = new CarController();
        car.SetInput(vertical, 0f, handbrake);
        car.Step(speed, Step);

        Assert.Equal(throttle, car.Throttle);
        Assert.Equal(brake, car.Brake);
        Assert.Equal(throttle < 0f, car.Reversing);
    }

    [Fact]
    public void The_wheel_turns_at_its_rate_toward_a_lock_that_narrows_with_speed()
    {
        var tuning = VehicleTuning.Default;
        var car = new CarController(tuning);
        car.SetInput(0f, 1f, false);

        car.Step(0f, Step);
        Assert.Equal(tuning.SteerRate * Step, car.SteerAngle, 3);
        for (int i = 0; i < 100; i++) car.Step(0f, Step);
        Assert.Equal(tuning.MaxSteerAngle, car.SteerAngle, 3);

        for (int i = 0; i < 100; i++) car.Step(tuning.TopSpeed, Step);
        Assert.Equal(tuning.HighSpeedSteerAngle, car.SteerAngle, 3);
        car.SetInput(0f, -1f, false);
        for (int i = 0; i < 100; i++) car.Step(tuning.TopSpeed * 2f, Step);
        Assert.Equal(-tuning.HighSpeedSteerAngle, car.SteerAngle, 3);
    }

    [Theory]
    [InlineData(1f, 0f, 1f)]       // full push from rest
    [InlineData(1f, 1f, 0f)]       // none at top speed
    [InlineData(1f, 1.5f, 0f)]     // none beyond it, never a pull back
    [InlineData(-1f, 0f, -1f)]     // full reverse push from rest
    [InlineData(-1f, -1f, 0f)]     // none at reverse top speed
    public void The_engine_push_fades_to_nothing_at_the_top_speed_of_its_direction(float vertical, float speedShare, float pushShare)
    {
        var tuning = VehicleTuning.Default;
        var car = new CarController(tuning);
        float speed = speedShare * (vertical > 0f ? tuning.TopSpeed : tuning.ReverseSpeed);
        car.SetInput(vertical, 0f, false);
        car.Step(speed, Step);

        float full = vertical > 0f ? tuning.Acceleration : tuning.ReverseAcceleration;
        Assert.Equal(pushShare * full, car.DriveAcceleration(speed), 3);
    }

    [Theory]
    [InlineData(float.NaN, float.PositiveInfinity, 0f, 0f)]
    [InlineData(3f, -7f, 1f, -1f)]
    public void Input_out_of_range_is_clamped_and_input_that_is_not_a_number_counts_as_none(float vertical, float horizontal, float throttle, float steerSign)
    {
        var car = new CarController();
        car.SetInput(vertical, horizontal, false);
        car.Step(0f, Step);

        Assert.Equal(throttle, car.Throttle);
        Assert.Equal(steerSign, MathF.Sign(car.SteerAngle));
    }

    [Fact]
    public void The_engine_pitch_climbs_from_idle_with_speed()
    {
        var tuning = VehicleTuning.Default;
        var car = new CarController(tuning);
        Assert.Equal(tuning.IdlePitch, car.EnginePitch(0f), 4);
        Assert.True(car.EnginePitch(tuning.TopSpeed * 0.5f) > car.EnginePitch(2f));
        Assert.Equal(tuning.TopPitch, car.EnginePitch(tuning.TopSpeed), 4);
        Assert.Equal(car.EnginePitch(5f), car.EnginePitch(-5f));
    }
}
