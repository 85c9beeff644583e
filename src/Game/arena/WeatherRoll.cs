/*
 * Rolls a battle's weather flags one after another and packs them into one immutable value.
 */
namespace Tarvelin;

/// <summary>One battle's weather: four independent draws, in this order.</summary>
public readonly record struct WeatherRoll(bool wind, bool windLeft, bool rain, bool lightning, bool tornado)
{
    public static WeatherRoll Draw()
    {
        var wind = Random.Range(1, 4) == 1;
        // Without wind the side is never rolled and windLeft stays false.
        var windLeft = wind && Random.Range(0, 2) == 0;
        var rain = Random.Range(0, 4) == 0;
        var lightning = Random.Range(0, 4) == 0;
        var tornado = Random.Range(0, 6) == 0;
        return new WeatherRoll(wind, windLeft, rain, lightning, tornado);
    }
}
