using System.Collections;
using Jibworks.Engine.Core;
using Jibworks.Engine.Rendering;
using Jibworks.Engine.Routines;
using Jibworks.Engine.Tweening;

namespace Jibworks.Core.Mvc;

/// <summary>Fades an object out after a delay (fragments of broken cargo, effects), then removes it.</summary>
public abstract class AFadeOutView : Behaviour
{
    public float FadeOutTime = 1f;
    public float DelayTime;
    public bool DestroyOnFadeOut = true;

    private bool _started;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        if (DelayTime > 0) StartRoutine(FadeAfterDelay());
        else MakeFadeOut();
    }

    private IEnumerator FadeAfterDelay()
    {
        yield return new WaitForSeconds(DelayTime);
        MakeFadeOut();
    }

    public abstract void MakeFadeOut();

    protected void Completed()
    {
        if (DestroyOnFadeOut) SceneObject.Destroy(SceneObject);
    }
}

/// <summary>Fades the colour of the object's sprite.</summary>
public sealed class SpriteFadeOutView : AFadeOutView
{
    public override void MakeFadeOut()
    {
        var sprite = SceneObject.GetComponent<SpriteRenderer>();
        if (sprite == null)
        {
            Completed();
            return;
        }
        sprite.TweenFade(0f, FadeOutTime).OnComplete(Completed);
    }
}

/// <summary>Fades every sprite of a fragment group (the mesh pieces of a shattered sprite).</summary>
public sealed class MeshFadeOutView : AFadeOutView
{
    private readonly List<SpriteRenderer> _pieces = new();

    public override void MakeFadeOut()
    {
        _pieces.Clear();
        SceneObject.GetComponentsInChildren(_pieces);
        if (_pieces.Count == 0)
        {
            Completed();
            return;
        }
        for (int i = 0; i < _pieces.Count; i++)
        {
            var t = _pieces[i].TweenFade(0f, FadeOutTime);
            if (i == 0) t.OnComplete(Completed);
        }
    }
}
