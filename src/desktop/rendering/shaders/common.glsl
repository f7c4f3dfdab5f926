// Comes before every shader. Positions are measured from the eye, along the world's axes.
// Light is summed in squared colours, which is near enough to linear; fog and water are mixed in as they are shown.

layout(std140) uniform View // ViewUniforms, field for field
{
    mat4 eyeToClip;
    vec4 eye;           // in the world; w: seconds
    vec4 screen;        // width and height in pixels, near and far planes
    vec4 viewRight;
    vec4 viewUp;
    vec4 keyDirection;  // towards the light that casts the shadows
    vec4 keyLight;
    vec4 fillDirection; // towards the other directional lights, taken as one
    vec4 fillLight;
    vec4 skyLight;
    vec4 groundLight;
    vec4 horizon;       // w: fog density
    vec4 zenith;        // w: how much height counts towards fog
    vec4 sunward;       // w: fog mode
    vec4 sunGlow;       // w: strength
    vec4 deepWater;     // w: height of the surface, or far below everything when it is not seen from above
    vec4 shallowWater;  // w: 1 / clarity
    vec4 foam;          // w: height of the surface, always
    vec4 shadeArea;     // corner of the shade map, 1 / its width, how much sun its patches hold off
    vec4 cascadeReach;
    vec4 cascadeTexel;
    mat4 eyeToShadow[4];
    vec4 lampPlace[16]; // w: 1 / range squared
    vec4 lampLight[16]; // w: how fast a spot fades at its rim
    vec4 lampAxis[16];  // w: cosine of the rim
};

#ifdef VERTEX
#define varies out
#else
#define varies in
out vec4 result;
#endif

float saturate(float x) { return clamp(x, 0.0, 1.0); }

// Like a sine of period 1, for a fraction of the work.
float wave(float x)
{
    float t = abs(fract(x) * 2.0 - 1.0);
    return t * t * (6.0 - 4.0 * t) - 1.0;
}

vec4 toClip(vec3 place) { return eyeToClip * vec4(place, 1.0); }

// Never beyond the far plane, however far off the place is.
vec4 toClipHeldIn(vec3 place)
{
    vec4 clip = toClip(place);
    return vec4(clip.xy, min(clip.z, clip.w * 0.999999), clip.w);
}

vec3 skyColour(vec3 direction)
{
    float low = 1.0 - saturate(direction.y);
    low *= low;
    low *= low;
    float facing = saturate(dot(direction, sunward.xyz) * 0.5 + 0.5);
    facing *= facing;
    facing *= facing;
    float near = facing * facing * facing;
    float glow = sunGlow.w * (facing * low * 0.5 + near * near * (0.15 + 0.35 * low));
    return mix(mix(zenith.rgb, horizon.rgb, low), sunGlow.rgb, glow);
}

// The colour of the air towards a place, and how much of the place it hides. What is hidden wholly matches the sky behind.
vec4 fogAt(vec3 place)
{
    float depth = length(place * vec3(1.0, zenith.w, 1.0)) * horizon.w;
    float amount = sunward.w < 1.5 ? depth * 0.5 : 1.02 - 1.02 * exp(sunward.w < 2.5 ? -depth : -depth * depth);
    return vec4(skyColour(normalize(place)), saturate(amount));
}

vec3 ambientOn(vec3 normal)
{
    return mix(groundLight.rgb, skyLight.rgb, normal.y * 0.5 + 0.5) + fillLight.rgb * saturate(dot(normal, fillDirection.xyz));
}

vec3 sunOn(vec3 normal) { return keyLight.rgb * saturate(dot(normal, keyDirection.xyz)); }

// Bright light is eased towards white rather than cut off.
vec3 shown(vec3 light)
{
    vec3 excess = max(light - 0.6, 0.0);
    return sqrt(light - excess + excess / (1.0 + 2.2 * excess));
}

#ifdef LAMPS
uniform int lamps; // one bit for each that reaches what is being drawn

// Only the lamps of the given bits.
vec3 lampsOn(vec3 place, vec3 normal, int reaching)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; (reaching >> i) != 0; i++)
    {
        if ((reaching >> i & 1) == 0)
            continue;
        vec3 toLamp = lampPlace[i].xyz - place;
        float squared = dot(toLamp, toLamp) + 0.0001;
        float gone = saturate(squared * lampPlace[i].w);
        toLamp *= inversesqrt(squared);
        float cone = saturate((dot(toLamp, -lampAxis[i].xyz) - lampAxis[i].w) * lampLight[i].w);
        float fade = (1.0 - gone) * (1.0 - gone) / (1.0 + 5.0 * gone);
        sum += lampLight[i].rgb * (fade * cone * cone * saturate(dot(normal, toLamp) * 0.85 + 0.15));
    }
    return sum;
}

vec3 lampsOn(vec3 place, vec3 normal) { return lampsOn(place, normal, lamps); }
#else
vec3 lampsOn(vec3 place, vec3 normal) { return vec3(0.0); }
#endif

#if defined(SHADOWS) && !defined(VERTEX)
uniform sampler2DShadow shadowMap;

// 1 in the sun, 0 in shadow.
float sunshineAt(vec3 place, vec3 normal)
{
    float away = length(place);
    mat4 toShadow = eyeToShadow[3];
    float texel = cascadeTexel.w;
    if (away < cascadeReach.z) { toShadow = eyeToShadow[2]; texel = cascadeTexel.z; }
    if (away < cascadeReach.y) { toShadow = eyeToShadow[1]; texel = cascadeTexel.y; }
    if (away < cascadeReach.x) { toShadow = eyeToShadow[0]; texel = cascadeTexel.x; }

    vec3 at = (toShadow * vec4(place + normal * (texel * 1.5), 1.0)).xyz;
    vec3 spread = vec3(0.6 / vec2(textureSize(shadowMap, 0)), 0.0);
    float lit = textureLod(shadowMap, at + spread * vec3(1.0, 0.4, 0.0), 0.0)
        + textureLod(shadowMap, at + spread * vec3(-0.4, 1.0, 0.0), 0.0)
        + textureLod(shadowMap, at + spread * vec3(-1.0, -0.4, 0.0), 0.0)
        + textureLod(shadowMap, at + spread * vec3(0.4, -1.0, 0.0), 0.0);
    return mix(lit * 0.25, 1.0, saturate(away / cascadeReach.w * 5.0 - 4.0));
}
#else
float sunshineAt(vec3 place, vec3 normal) { return 1.0; }
#endif

// What something of this colour looks like so many metres under the surface.
vec3 submerged(vec3 colour, float depth)
{
    float sunk = saturate(depth * shallowWater.w);
    float clear = 1.0 - sunk;
    clear *= clear;
    return mix(mix(colour, shallowWater.rgb, 1.0 - 0.75 * clear * clear * clear), deepWater.rgb, 1.0 - clear);
}

#ifdef VERTEX
// A corner of the quad that QuadStream draws, from -1 to 1.
vec2 quadCorner() { return vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0 - 1.0; }

void cutOffAtTheSea(vec3 place)
{
#ifdef MIRRORED
    gl_ClipDistance[0] = place.y - foam.w;
#endif
}
#endif
