namespace TrainGame.Reporting;

/// <summary>Peak memory of this process.</summary>
public static class ProcessMemory
{
    /// <summary>Peak resident set in MiB: VmHWM from /proc on Linux, else the runtime's peak
    /// working set.</summary>
    public static double PeakMb()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var digits = new string(line.Where(char.IsDigit).ToArray());
                if (long.TryParse(digits, out long kb)) return kb / 1024.0;
            }
        }
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
