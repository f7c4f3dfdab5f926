namespace Quillmoor.Tallowrun;

/// <summary>Walks, runs, jumps, climbs and swims the player's capsule, and tells the hub how it is going.</summary>
public sealed partial class Movement : MovementBehaviour
{
    private const float LeastStaminaToJump = 5f;
    private static readonly Vector3 Sinking = new(0f, -0.8f, 0f);

    /// <summary>The height of the sea's surface in metres, below which the player is in the water.</summary>
    public int m_seaLevel = 18;

    // Each is under water when it is no higher than the sea.
    public required SceneObject SwimmingHead;
    public required SceneObject SwimmingPelvis;
    public required SceneObject SwimmingFoot;

    /// <summary>How fast the player comes up to speed on the ground, as the share of the way covered in a second.</summary>
    public float acceleration = 9f;
    /// <summary>Metres a second gained in a second of steering in the air, before air control.</summary>
    public float accelerationInAir = 3f;
    /// <summary>How fast they come to a stop, as the share of the way covered in a second.</summary>
    public float deceleration = 11f;

    /// <summary>The share of the walking or running speed that counts in water and on ladders.</summary>
    public float speedSwimming = 0.5f;

    /// <summary>Metres a second of a walk.</summary>
    public float speedWalking = 4f;
    /// <summary>Metres a second while aiming.</summary>
    public float speedAiming = 3.2f;
    /// <summary>Metres a second while crouching.</summary>
    public float speedCrouching = 3.5f;
    /// <summary>Metres a second of a run.</summary>
    public float speedRunning = 6.8f;
    /// <summary>What a walk forwards is multiplied by.</summary>
    public float walkingMultiplierForward = 1f;
    /// <summary>What a walk sideways is multiplied by.</summary>
    public float walkingMultiplierSideways = 1f;
    /// <summary>What a walk backwards is multiplied by.</summary>
    public float walkingMultiplierBackwards = 1f;
    /// <summary>What steering in the air is multiplied by.</summary>
    public float airControl = 0.8f;

    /// <summary>While falling.</summary>
    public float gravity = 1.1f;

    /// <summary>While rising.</summary>
    public float jumpGravity = 1f;

    /// <summary>The height of a jump, in metres.</summary>
    public float jumpForce = 100f;

    /// <summary>Metres downward in each step on the ground.</summary>
    public float stickToGroundForce = 0.03f;

    /// <summary>The player swims and climbs where it looks.</summary>
    public required Camera m_WorldCamera;

    private CapsuleController controller = null!;
    private CharacterBehaviour playerCharacter = null!;
    private Vector3 velocity;
    private bool isGrounded;
    private bool wasGrounded;
    private bool jumping;
    private float lastJumpTime;
    private bool _hasMovedSinceJump;

    private bool IsInWater => Player.SwimmingPelvis.Get();
    private bool IsOnLadder => Player.NearLadders.Count > 0;

    public override float GetLastJumpTime() => lastJumpTime;
    public override float GetMultiplierForward() => walkingMultiplierForward;
    public override float GetMultiplierSideways() => walkingMultiplierSideways;
    public override float GetMultiplierBackwards() => walkingMultiplierBackwards;
    public override Vector3 GetVelocity() => controller.Velocity;
    public override bool IsGrounded() => controller.IsGrounded;
    public override bool WasGrounded() => wasGrounded;
    public override bool IsJumping() => jumping;

    public override void Jump()
    {
        jumping = true;
        _hasMovedSinceJump = false;
        velocity.Y = MathF.Sqrt(jumpForce * 2f * jumpGravity);
        lastJumpTime = Clock.Time;
    }

    /// <summary>Takes away all momentum, for a player who is put somewhere else.</summary>
    public void Halt()
    {
        velocity = Vector3.Zero;
        EndJump();
        Player.Walk.ForceStop();
    }

    protected override void OnCreate()
    {
        playerCharacter = Require<CharacterBehaviour>();
        controller = Require<CapsuleController>();
        standingHeight = controller.Height;
    }

    protected override void OnStart()
    {
        Player.Jump.AddStartTryer(TryStart_Jump);
        Player.Jump.AddStartListener(Jump);
        Player.Crouch.AddStopTryer(HasHeadRoom);
        Player.Crouch.AddStopListener(() => Crouch(false));
        Player.Death.AddListener(LetGo);
        Player.Driving.AddChangeListener(LetGo);
    }

    protected override void OnPhysicsStep()
    {
        isGrounded = controller.IsGrounded;
        Player.IsGrounded.Set(isGrounded);
        Player.Velocity.Set(controller.Velocity);
        Player.SwimmingHead.Set(SwimmingHead.Position.Y <= m_seaLevel);
        Player.SwimmingPelvis.Set(SwimmingPelvis.Position.Y <= m_seaLevel);
        Player.SwimmingFoot.Set(SwimmingFoot.Position.Y <= m_seaLevel);
        DropVanishedLadders();

        if (IsOnLadder)
            MoveWhereLooking(whenIdle: Vector3.Zero);
        if (IsInWater)
            MoveWhereLooking(whenIdle: Sinking);
        if (!IsOnLadder && !IsInWater)
            MoveOnLand();

        _hasMovedSinceJump = true;
        Player.Position.Set(Object);
    }

    private bool TryStart_Jump()
    {
        if (Player.Stamina.Get() <= LeastStaminaToJump)
            return false;
        if (IsInWater)
            return true;
        if ((crouching && !canJumpWhileCrouching) || (!isGrounded && !IsOnLadder))
            return false;

        return !Player.Crouch.Active || Player.Crouch.TryStop();
    }

    private void EndJump()
    {
        jumping = false;
        lastJumpTime = 0f;
        Player.Jump.ForceStop();
    }

    private void MoveOnLand()
    {
        // Ground under foot ends a jump, also one that began in water or never got off a slope.
        if (isGrounded && (jumping ? _hasMovedSinceJump : !wasGrounded))
            EndJump();
        else if (wasGrounded && !isGrounded)
            lastJumpTime = Clock.Time;

        var wanted = WantedVelocity(GroundSpeed());
        if (isGrounded && wanted != Vector3.Zero && !playerCharacter.IsRunning())
            Player.Walk.ForceStart();
        else
            Player.Walk.ForceStop();

        if (controller.IsLive)
            MoveCharacter(wanted);
        wasGrounded = isGrounded;
    }

    private void MoveCharacter(Vector3 wanted)
    {
        bool keepsToGround = isGrounded && !jumping;
        if (keepsToGround)
            Approach(wanted with { Y = velocity.Y }, isSteered: wanted != Vector3.Zero);
        else if (!isGrounded)
            Fall(wanted);

        var way = velocity * Clock.Delta;
        var blocked = controller.Move(keepsToGround ? way with { Y = -stickToGroundForce } : way);
        if ((blocked & Blocked.Above) != 0)
            velocity.Y = Math.Min(velocity.Y, 0f);
        if ((blocked & Blocked.Below) != 0 && !isGrounded)
        {
            velocity.Y = 0f;
            Player.Jump.ForceStop();
            Player.Land.Send(MathF.Abs(Player.Velocity.Get().Y));
        }
    }

    private void Fall(Vector3 wanted)
    {
        if (wasGrounded && !jumping)
            velocity.Y = 0f;
        velocity += wanted * (accelerationInAir * airControl * Clock.Delta);
        velocity.Y -= (velocity.Y >= 0f ? jumpGravity : gravity) * Clock.Delta;
    }

    private void MoveWhereLooking(Vector3 whenIdle)
    {
        Player.Walk.ForceStop();
        Player.Run.ForceStop();
        Player.Jump.ForceStop();
        Player.Crouch.TryStop();

        var wanted = WantedVelocity(playerCharacter.IsRunning() ? speedRunning : null) * speedSwimming;
        bool isSteered = wanted != Vector3.Zero;
        Approach(isSteered ? m_WorldCamera.Object.Forward + wanted : whenIdle, isSteered);
        controller.Move(velocity * Clock.Delta);
    }

    private void Approach(Vector3 target, bool isSteered) =>
        velocity = Vector3.LerpClamped(velocity, target, Clock.Delta * (isSteered ? acceleration : deceleration));

    /// <summary>Nothing for a plain walk, whose speed depends on its direction.</summary>
    private float? GroundSpeed()
    {
        if (playerCharacter.IsRunning())
            return speedRunning;
        if (crouching)
            return speedCrouching;

        return playerCharacter.IsAiming() && playerCharacter.GetInventory().GetEquipped()?.Object.Name != "Torch"
            ? speedAiming
            : null;
    }

    private Vector3 WantedVelocity(float? speed)
    {
        var input = playerCharacter.GetInputMovement().ClampLength(1f);
        float sideways = speed ?? speedWalking * walkingMultiplierSideways;
        float forward = speed ?? speedWalking * (input.Y > 0f ? walkingMultiplierForward : walkingMultiplierBackwards);
        float burden = playerCharacter.GetInventory().GetEquipped()?.GetMultiplierMovementSpeed() ?? 1f;
        return Object.ToWorldDirection(new Vector3(input.X * sideways, 0f, input.Y * forward)) * burden;
    }
}
