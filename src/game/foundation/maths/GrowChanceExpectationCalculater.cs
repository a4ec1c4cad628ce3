using System.Globalization;
using QZ.Engine;
using QZ.Engine.Scene;

namespace QZ.Foundation;

/// <summary>A designer's calculator: how many tries a chance that grows with every failure needs on average.</summary>
public class GrowChanceExpectationCalculater : Component
{
    public decimal GrowRate;
    public decimal MinRate;
    public decimal MaxRate;
    public decimal Expectation;
    public uint MaxCaculateTimes;
    public string SGrowRate = "";
    public string SMinRate = "";
    public string SMaxRate = "";
    public string SExpectation = "";

    /// <summary>Does nothing further once a rate text is no number. An expectation of 0 is shown with the chance 0.</summary>
    public void CalculateExpectation()
    {
        if (!TryParse(SGrowRate, out GrowRate) || !TryParse(SMinRate, out MinRate) || !TryParse(SMaxRate, out MaxRate))
        {
            return;
        }

        MaxRate = Math.Min(MaxRate, 1);
        Expectation = 0;
        var stillFailing = 1m;
        for (var failures = 0u; failures < MaxCaculateTimes && stillFailing > 0; failures++)
        {
            var rate = Math.Min(MinRate + GrowRate * failures, MaxRate);
            Expectation += (failures + 1) * rate * stillFailing;
            stillFailing *= 1 - rate;
        }

        SExpectation = Expectation.ToString(CultureInfo.InvariantCulture);
        Log.Info($"期望次数:{SExpectation}");
        Log.Info(QZString.Format("期望概率:{0}", Expectation == 0 ? 0 : 1 / Expectation));
    }

    private static bool TryParse(string text, out decimal rate) => decimal.TryParse(text, CultureInfo.InvariantCulture, out rate);
}
