/*
 * Hands the new size to DadItemStretch.ApplyX with the inherited View and Box.
 */
using Jibworks.Engine.Mathematics;

namespace Jibworks.Dad.Views;

public sealed class DadItemScaleXView : ADadItemScaleView
{
    public override void ApplySizeChange(Vector2Int size) => DadItemStretch.ApplyX(View, Box, size);
}
