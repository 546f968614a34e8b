/*
 * Hands the new size to DadItemStretch.ApplyY with the inherited View and Box.
 */
using Jibworks.Engine.Mathematics;

namespace Jibworks.Dad.Views;

public sealed class DadItemScaleYView : ADadItemScaleView
{
    public override void ApplySizeChange(Vector2Int size) => DadItemStretch.ApplyY(View, Box, size);
}
