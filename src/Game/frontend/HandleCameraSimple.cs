/*
 * Fits the camera during set-up, then works down from the fitted half height to place the end
 * marker and, below it, the start marker.
 */
using System.Numerics;
using TileTiers.Engine;
using TileTiers.Game.Boards;
using TileTiers.Game.Core;

namespace TileTiers.Game.Frontend;

/// <summary>Fits the camera of the Endless scene and puts the start and end markers of the rising lines.</summary>
public sealed class HandleCameraSimple : Component
{
    public float halfWidth = 5f;
    public float minHalfHeight = 8f;
    public float distance = 2f;
    public GameObject? startPosition;
    public GameObject? endPosition;
    public GameObject?[] edgeAnchors = new GameObject?[8];

    /// <summary>
    /// Must run before EndlessManager's Awake, which already reads the end marker's height to place
    /// the gathering points.
    /// </summary>
    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        var h = CameraFit.Fit(camera, halfWidth, minHalfHeight);
        // With h at 8 and distance at 2, the end marker sits at y = 6.
        var endY = h - distance;
        if (endPosition != null) endPosition.Transform.Position = new Vector3(0, endY, 0);
        // EndlessManager adds a line every EndlessRiseSeconds / EndlessRows, so this gap of
        // EndlessRows pitches keeps successive lines one row apart.
        if (startPosition != null)
            startPosition.Transform.Position = new Vector3(0, endY - Tunables.RowPitch * Tunables.EndlessRows, 0);
        CameraFit.setPositionDirection(edgeAnchors, halfWidth, h);
    }
}
