using BenchmarkDotNet.Attributes;
using Jibworks.Engine.Storage;
using Jibworks.Storage;

namespace Jibworks.Bench.Records;

/// <summary>
/// What a save costs the player, against a bare atomic replace of the same bytes (temporary file forced to disk,
/// renamed over the record) as the anchor: one record with its read-back and last good copy, and money and build
/// together through the journal. The disk's flushes dominate; compare the ratios, not the times.
/// </summary>
public class RecordSaveBenchmark
{
    private string _folder = null!;
    private PreferenceStore _store = null!;
    private string _player = null!;
    private string _build = null!;
    private byte[] _playerBytes = null!;
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "jibworks-bench-save-" + Guid.NewGuid().ToString("N"));
        _store = new PreferenceStore(_folder);
        _player = "{\"_money\":37.5,\"_checkpointsData\":[{\"Id\":2,\"StageType\":5,\"IsActive\":true}],\"_stageStatsModels\":[]," +
                  "\"_tutorialSteps\":[10,11],\"_isFirstTimeRun\":false}";
        _build = DefaultBuild.Json;
        _playerBytes = System.Text.Encoding.UTF8.GetBytes(_player);
    }

    [Benchmark(Baseline = true)]
    public void BareAtomicReplace()
    {
        string path = Path.Combine(_folder, "Anchor.json");
        using (var stream = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(_playerBytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(path + ".tmp", path, overwrite: true);
    }

    [Benchmark]
    public bool OneRecord() => _store.SetString("Player", _player + (++_n & 1));

    [Benchmark]
    public bool MoneyAndBuildTogether() => _store.Together(() =>
    {
        _store.SetString("Player", _player + (++_n & 1));
        _store.SetString("DadStorage", _build);
    });

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);
}
