using System.Globalization;
using Jibworks.Core.Config;
using Jibworks.Core.Scenes;
using Jibworks.Core.Types;
using Jibworks.Engine.Core;
using Jibworks.Engine.Diagnostics;
using Jibworks.Engine.Ui;
using Jibworks.Player;
using Jibworks.Stage;
using Jibworks.Ui;

namespace Jibworks.Construction;

/// <summary>
/// The dialog of a finished stage: what the stage earned, then on to the next stage (the level opens again on it),
/// back to the main menu, or keep playing this stage. The last stage has no next one.
/// </summary>
public sealed class FinishStageDlg : DlgView
{
    public const string HideLogLine = "FinishStageDlg_OnHide";

    private Button _nextBtn = null!;
    private Button _continueGrindBtn = null!;
    private Button _mainMenuBtn = null!;
    private Text _summaryTxt = null!;
    private bool _leaving;

    /// <summary>What the dialog is made with.</summary>
    public sealed class Settings
    {
        public Settings(StageModel stageModel) => StageModel = stageModel;

        public StageModel StageModel;
    }

    /// <summary>The stage the next button opens; none after the last stage.</summary>
    public StageType NextStage { get; private set; }

    public bool HasNextButton => NextStage != StageType.Undefined;

    public string Summary => _summaryTxt.Value;

    public void Author(Button nextBtn, Button continueGrindBtn, Button mainMenuBtn, Text summaryTxt)
    {
        _nextBtn = nextBtn;
        _continueGrindBtn = continueGrindBtn;
        _mainMenuBtn = mainMenuBtn;
        _summaryTxt = summaryTxt;
    }

    public void Construct(Settings settings, SceneModel sceneModel, StageType stageType, StagesStaticRepository stagesStaticRepository,
        StageInGameData stageInGameData, PlayerModel? playerModel = null)
    {
        var next = stagesStaticRepository.NextListed(stageType);
        if (next != null)
        {
            NextStage = next.StageType;
            _nextBtn.OnClick += () => Leave(() =>
            {
                stageInGameData.SetConstructionStage(NextStage);
                sceneModel.Reload();
            });
        }
        else
        {
            SceneObject.Destroy(_nextBtn.SceneObject);
            if (SceneObject.GetComponent<FocusScope>() is { } scope) scope.Default = _continueGrindBtn;
        }
        _mainMenuBtn.OnClick += () => Leave(() => sceneModel.Load(SceneType.MainMenu));
        _continueGrindBtn.OnClick += () => Hide(false);
        OnHide += _ => Log.Info(HideLogLine);
        _summaryTxt.Value = SummaryOf(settings.StageModel.StageType, stagesStaticRepository, playerModel, next);
    }

    /// <summary>The stage's name, what its deliveries earned and what comes next.</summary>
    public static string SummaryOf(StageType stage, StagesStaticRepository stages, PlayerModel? player, StageView? next)
    {
        string label = stages.Has(stage) ? stages.Get(stage)!.View.Label : stage.ToString();
        var text = new System.Text.StringBuilder();
        text.Append(label).Append(" is done!");
        float earned = 0;
        int delivered = 0;
        if (player != null)
        {
            foreach (var s in player.StageStats)
            {
                if (s.StageType != stage) continue;
                earned = s.TotalMoney;
                foreach (int n in s.CargoCnts ?? Array.Empty<int>()) delivered += n;
                break;
            }
        }
        text.Append('\n').Append(delivered == 1 ? "1 cargo delivered" : delivered.ToString(CultureInfo.CurrentCulture) + " cargos delivered")
            .Append(" for ").Append(ConfigModel.Money.FormatMoney0(earned)).Append('.');
        text.Append('\n').Append(next != null ? $"Next up: {next.Label}." : "That was the last stage. Well built!");
        return text.ToString();
    }

    // One way out: a second press while the next scene loads does nothing.
    private void Leave(Action go)
    {
        if (_leaving) return;
        _leaving = true;
        go();
    }
}
