using System.Globalization;

namespace Knotwit.Desktop.Scripting;

/// <summary>A parsed script: its file and its steps in order.</summary>
public sealed record Script(string Path, IReadOnlyList<ScriptStep> Steps)
{
    /// <summary>The first step that would take more than <see cref="ScriptParser.MaxFrames"/> steps of
    /// <paramref name="stepSeconds"/> (a day's wait at a nanosecond step would never end), said as a fault; null when
    /// every step is within it.</summary>
    public string? StepCountProblem(float stepSeconds)
    {
        foreach (var step in Steps)
        {
            var seconds = step switch
            {
                ScriptStep.Wait w => w.Seconds,
                ScriptStep.Press p => p.Seconds,
                ScriptStep.Drag d => d.Seconds,
                ScriptStep.Pinch p => p.Seconds,
                ScriptStep.Touches t => t.Seconds,
                _ => 0f,
            };
            var steps = Math.Ceiling(seconds / (double)stepSeconds - 1e-4);
            if (steps > ScriptParser.MaxFrames)
            {
                return string.Create(CultureInfo.InvariantCulture,
                    $"line {step.Line}: {seconds} seconds at a step of {stepSeconds} s would take {steps:0.###e0} steps, more than {ScriptParser.MaxFrames}; use a longer --step-seconds or a shorter wait");
            }
        }
        return null;
    }
}
